using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The record of a model exam.</summary>
public sealed class SaveExamMessage : IBaseHttpMessage<SaveExamBodyData>
{
    public override string ProtocolMethod => "/anatomy/mg/v1/exam/save";
    public override HttpMethodType MethodType => HttpMethodType.Post;
    public override string Explain => "保存考试记录";
}

/// <summary>Times are Unix milliseconds; the nullable <c>anatomyId</c> is not sent.</summary>
public sealed class SaveExamBodyData
{
    public long? anatomyId;
    public long commitTime;
    public long coursewareId;
    public long modelId;
    public int score;
    public long startTime;
    public List<SaveExamBody> contentDataList = [];
}

/// <summary>One question: result 2 right, 1 wrong, 0 unanswered.</summary>
public sealed class SaveExamBody
{
    public long questionId;
    public string title = "";
    public int result;
    public int correctAnswer;
}

public sealed class SaveExamCallBackMessage : IHttpCallBackMessage<SaveExamCallBackData>
{
    public SaveExamCallBackData? data;

    public override SaveExamCallBackData? Data => data;
}

public sealed class SaveExamCallBackData : TextCallbackData
{
    public static implicit operator SaveExamCallBackData(string value) => new() { _value = value };

    public static implicit operator string(SaveExamCallBackData data) => data._value;
}
