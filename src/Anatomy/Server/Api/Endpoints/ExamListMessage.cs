using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The questions of a practice path.</summary>
public sealed class ExamListMessage : IBaseHttpMessage<ExamListBodyData>
{
    public override string ProtocolMethod => "/anatomy/mg/v1/practice/info";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "练习列表";
}

public sealed class ExamListBodyData;

public sealed class ExamListCallBackMessage : IHttpCallBackArrayMessage<ExamListCallBackData>
{
    public List<ExamListCallBackData>? data;

    public override List<ExamListCallBackData>? Datas => data;
}

public sealed class ExamListCallBackData
{
    public long id;
    public string topicId = "";
    public ExamListDataType type = new();
    public string typeTitle = "";
    public string question = "";
    public string answerText = "";
    public List<ExamListanswer> answer = [];
    public List<ExamListOption> optionList = [];
}

public sealed class ExamListDataType
{
    public int typeId;
    public int type;
    public int alias;
    public int structure;
    public string category = "";
}

public sealed class ExamListanswer
{
    public int id;
    public string content = "";
    public int? optionId;
}

public sealed class ExamListOption
{
    public int id;
    public string content = "";
}
