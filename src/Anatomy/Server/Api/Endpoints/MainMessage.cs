using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>One page of the home products.</summary>
public sealed class MainMessage : IBaseHttpMessage<MainBodyData>
{
    public override string ProtocolMethod => "/anatomy/mg/v1/commodity/list";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "首页商品列表";
}

public sealed class MainBodyData;

public sealed class MainCallBackMessage : IHttpCallBackMessage<MainCallBackData>
{
    public MainCallBackData? data;

    public override MainCallBackData? Data => data;
}

public sealed class MainCallBackData
{
    public int? total;
    public MainData[] list = [];
}

public sealed class MainData
{
    public int? price;
    public int? memberDiscount;
    public int? accessMode;
    public int? specialOffer;
    public int? payType;
    public string payText = "";
    public long id;
    public string name = "";
    public string cover = "";
    public long productId;
    public int? resourceCnt;
}
