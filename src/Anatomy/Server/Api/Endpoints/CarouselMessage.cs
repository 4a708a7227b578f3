/*
 * Describes a GET for advertisements and the list it answers with. The request declares no
 * parameters of its own.
 */
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The advertisements of a group; the one endpoint sent without a token.</summary>
public sealed class CarouselMessage : IBaseHttpMessage<CarouselBodyData>
{
    /// <summary>
    /// The empty body adds no header, which is how the request goes out without a token.
    /// </summary>
    public override void InitHeadersDic() { }

    public override string ProtocolMethod => "/ad/v1/list";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "根据广告分组获取广告列表";
}

public sealed class CarouselBodyData;

public sealed class CarouselCallBackArrayMessage : IHttpCallBackArrayMessage<CarouselCallBackData>
{
    public List<CarouselCallBackData>? data;

    /// <summary>
    /// Null until data is filled, so check it before looping.
    /// </summary>
    public override List<CarouselCallBackData>? Datas => data;
}

public sealed class CarouselCallBackData
{
    public long? id;
    public int? groupId;
    public string title = "";
    public string desc = "";
    public string imageUrl = "";
    public int actionType;
    /// <summary>
    /// Nullable, so an absent value stays distinct from 0.
    /// </summary>
    public long? actionValue;
}
