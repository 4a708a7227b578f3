using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Answers;

/// <summary>A bare text as <c>data</c>; the base of the S-wrappers.</summary>
public abstract class TextCallbackData : IScalarData
{
    public string _value = "";

    public string Value => _value;

    object? IScalarData.Scalar => _value;

    public override string ToString() => _value;
}
