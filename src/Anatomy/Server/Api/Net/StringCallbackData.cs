using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Net;

/// <summary>The text wrapper of the older annotation answers.</summary>
public sealed class StringCallbackData : ICallData, IScalarData
{
    public string _value = "";

    public string Value => _value;

    object? IScalarData.Scalar => _value;

    public static implicit operator StringCallbackData(string value) => new() { _value = value };

    public static implicit operator string(StringCallbackData data) => data._value;

    public override string ToString() => _value;
}
