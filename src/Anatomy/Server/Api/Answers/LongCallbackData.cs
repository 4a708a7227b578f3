/*
 * Wraps a long so that it can serve as an answer record, converting implicitly both ways.
 */
using System.Globalization;
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Answers;

/// <summary>A bare number as <c>data</c>.</summary>
public sealed class LongCallbackData : ICallData, IScalarData
{
    public long _value;

    public long Value => _value;

    object? IScalarData.Scalar => _value;

    public static implicit operator LongCallbackData(long value) => new() { _value = value };

    /// <summary>
    /// Converting a null wrapper throws, since its field is read directly.
    /// </summary>
    public static implicit operator long(LongCallbackData data) => data._value;

    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);
}
