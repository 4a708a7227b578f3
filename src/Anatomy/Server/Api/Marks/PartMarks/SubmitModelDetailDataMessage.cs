using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks.PartMarks;

/// <summary>Stores a batch of part marks.</summary>
public sealed class SubmitModelDetailDataMessage : IBaseHttpMessage<SubmitModelDetailData>
{
    public override string ProtocolMethod => "/model/mark/batchSaveModelMark";
    public override HttpMethodType MethodType => HttpMethodType.Post;
    public override string Explain => "上传模型标注数据";
}

public sealed class SubmitModelDetailData
{
    public List<ModelMark> anatomyModelMark = [];
}

public sealed class SubmitModelDetailDataCallBackMessage : IHttpCallBackMessage<NoneBody>;
