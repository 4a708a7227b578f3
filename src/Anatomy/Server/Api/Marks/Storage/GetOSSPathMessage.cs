using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks.Storage;

/// <summary>Asks for the upload folder of each kind of content.</summary>
public sealed class GetOSSPathMessage()
    : MarkMessage<NoneBody>(HttpMessageType.GetOSSPath, HttpMethodType.Get, "/open/v1/upload/path/config");

public sealed class GetOSSPathCallbackData : ICallData
{
    public string? version;
    public string? questionJson;
    public string? questionResource;
    public string? courseIntroduce;
    public string? courseLecturerIntroduce;
    public string? officialNotice;
    public string? courseNotice;
    public string? slideIntroduce;
    public string? slidePathology;
    public string? slideCases;
    public string? slideAnnotation;
    public string? slideReport;
    public string? userAvatar;
    public string? specimenScreenshot;
    public string? cover;
    public string? resource;
    public string? advertisement;
    public string? courseNote;
    public string? examPaper;
    public string? examExamineePaper;
    public string? identity;
    public string? temp;
    public string? anatomyMark;
    public string? userCertificate;
}

public sealed class GetOSSPathCallbackMessage : HttpCallBackMessage<GetOSSPathCallbackData>
{
    public GetOSSPathCallbackData? data;

    public GetOSSPathCallbackMessage() => messageType = HttpMessageType.GetOSSPath;

    public override GetOSSPathCallbackData? Data => data;
}
