using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>A material upload record, in the older form.</summary>
public sealed class SumUploadRequestMessage : HttpRequestMessage<SumUploadRequestData>
{
    public SumUploadRequestMessage()
    {
        methodType = HttpMethodType.Post;
        _method = "/material/getFilePath";
        _paramsDic = [];
        _body = new();
    }
}

public sealed class SumUploadRequestData
{
    public byte[] file = [];
    public int userId;
    public int pid;
    public string resourceName = "";
    public string modelName = "";
    public string imageName = "";
    public string subjectName = "";
    public string iconUrl = "";
    public byte[] icon = [];
    public int type;
    public string fileName = "";
}

/// <summary>Declares no data member, so its data is always null.</summary>
public sealed class SumUploadRequestCallBackMessage : IHttpCallBackMessage<SumUploadRequestCallBackData>;

public sealed class SumUploadRequestCallBackData
{
    public int id;
    public int mainOrgId;
    public int userId;
    public string resourceName = "";
    public string modelName = "";
    public string imageName = "";
    public string subjectName = "";
    public int type;
    public string iconUrl = "";
    public string resourceUrl = "";
}

public sealed class UpLoadFileInfoData
{
    public byte[] file = [];
    public byte[] icon = [];
    public string flieName = "";
}
