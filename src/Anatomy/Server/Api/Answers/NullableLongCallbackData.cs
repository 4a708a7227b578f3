using System.Globalization;
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Answers;

/// <summary>A bare number that may be absent; the base of the L-wrappers.</summary>
public abstract class NullableLongCallbackData : IScalarData
{
    public long? _value;

    public long? Value => _value;

    object? IScalarData.Scalar => _value;

    public override string ToString() => _value?.ToString(CultureInfo.InvariantCulture) ?? "";
}
