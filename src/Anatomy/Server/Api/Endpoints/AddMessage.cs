/*
 * Describes the POST that saves a favourite, with its JSON body and its answer. The answer's data
 * is a bare text wrapped in AddCallBackData, which callers can use as a string through the
 * implicit conversions.
 */
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Stores a favourite.</summary>
public sealed class AddMessage : IBaseHttpMessage<AddBodyData>
{
    public override string ProtocolMethod => "/anatomy/mg/v1/collect/save";
    public override HttpMethodType MethodType => HttpMethodType.Post;
    public override string Explain => "添加收藏";
}

/// <summary>A favourite to store; its text form is its compact JSON.</summary>
public sealed class AddBodyData
{
    public long id;
    public long chapterId;
    public int collectionType;
    /// <summary>
    /// The texts start as empty strings, so an unset one is "" rather than null.
    /// </summary>
    public string mainResourceId = "";
    public string resourceId = "";
    public string resourceCover = "";
    public string resourceName = "";

    public override string ToString() => Json.WireJson.Compact(this);
}

public sealed class AddCallBackMessage : IHttpCallBackMessage<AddCallBackData>
{
    public AddCallBackData? data;

    /// <summary>
    /// The base property returns default, so without this override generic callers would not see
    /// the data field.
    /// </summary>
    public override AddCallBackData? Data => data;
}

public sealed class AddCallBackData : TextCallbackData
{
    public static implicit operator AddCallBackData(string value) => new() { _value = value };

    public static implicit operator string(AddCallBackData data) => data._value;
}
