using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks.PartMarks;

/// <summary>Changes one part mark, found by its id.</summary>
public sealed class ChangeModelDetailDataMessage : IBaseHttpMessage<ChangeModelDetailData>
{
    public override string ProtocolMethod => "/model/mark/updateModelMark";
    public override HttpMethodType MethodType => HttpMethodType.Post;
    public override string Explain => "通过父节点及编号修改数据";
}

public sealed class ChangeModelDetailData
{
    public long id;
    public string? chaneName;
    public string? englishName;
    public string? markDescribe;
    public double posX;
    public double posY;
    public double posZ;
    public long modelDetail;
}

public sealed class ChangeModelDetailDataCallBackMessage : IHttpCallBackMessage<NoneBody>
{
    public override HttpMessageType MessageType => HttpMessageType.DeleteRes;
}
