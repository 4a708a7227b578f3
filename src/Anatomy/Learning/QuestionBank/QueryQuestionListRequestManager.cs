/*
 * Wraps a question-list body as a POST to QueryQuestionManager._method, with empty headers and
 * parameters. The constructor's default body keeps Body non-null until GetList's object
 * initializer replaces it.
 */
using Anatomy.Frame.Utility;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Learning.QuestionBank;

/// <summary>The question-list request as a message of the request framework.</summary>
public sealed class QueryQuestionListRequestManager : BaseHttpMessage<QueryQuestionListRequestData>
{
    public QueryQuestionListRequestManager()
    {
        methodType = HttpMethodType.Post;
        _method = QueryQuestionManager._method;
        _headersDic = [];
        _paramsDic = [];
        Body = new QueryQuestionListRequestData();
    }

    public override string ToString() => JsonHelper.ToJsonFormat(Body);
}
