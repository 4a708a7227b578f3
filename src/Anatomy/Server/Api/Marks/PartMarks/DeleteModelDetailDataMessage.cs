using System.Globalization;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks.PartMarks;

/// <summary>Deletes one part mark by its id; the server takes it as a GET.</summary>
public sealed class DeleteModelDetailDataMessage : IBaseHttpMessage<DeleteModelDetailData>
{
    public long id;

    public override string ProtocolMethod =>
        string.Format(CultureInfo.InvariantCulture, "/model/mark/deleteModelMark/{0}", id);

    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "通过编号删除数据";
}

public sealed class DeleteModelDetailData;

public sealed class DeleteModelDetailDataCallBackMessage : IHttpCallBackMessage<NoneBody>
{
    public override HttpMessageType MessageType => HttpMessageType.DeleteRes;
}
