using System.Globalization;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks.PartMarks;

/// <summary>Lists the marks of a part.</summary>
public sealed class GetModelDetailDataMessage : IBaseHttpMessage<GetModelDetailData>
{
    public long id;

    public override string ProtocolMethod =>
        string.Format(CultureInfo.InvariantCulture, "/model/mark/selectModelMarkList/{0}", id);

    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "获取模型标注数据";
}

public sealed class GetModelDetailData;

public sealed class GetModelDetailDataCallBackMessage : IHttpCallBackArrayMessage<GetModelDetailDataCallBackData>
{
    public List<GetModelDetailDataCallBackData> data = [];

    public override List<GetModelDetailDataCallBackData>? Datas => data;
}

public sealed class GetModelDetailDataCallBackData
{
    public long id;
    public int markIndex;
    public string? chaneName;
    public string? englishName;
    public string? markDescribe;
    public double posX;
    public double posY;
    public double posZ;
}
