/*
 * Fetches questions in two steps, both run as coroutines: GetList posts for a page of ids and
 * keeps them in queryDic and queries, then GetQuestion requests the detail of each id in queries.
 * GetList has to finish first, since with empty queries GetQuestion hands back an empty list. Both
 * check HasToken before they send, and both go through Send and Parse.
 */
using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Web;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Messages;
using Newtonsoft.Json;

namespace Anatomy.Learning.QuestionBank;

public sealed partial class QueryQuestionManager
{
    private const string NoToken = "知识测试：未设置题库服务的访问令牌（" + TokenVariable + "），不发送请求";

    /// <summary>Fetches a course's question ids; the first course fetched becomes <see cref="queries"/>.</summary>
    public IEnumerator GetList(QueryQuestionListRequestData data)
    {
        Log.Info("知识测试：开始获取目录！");
        if (!HasToken)
        {
            Log.Warning(NoToken);
            yield break;
        }
        var sent = Send(new QueryQuestionListRequestManager { Body = data }, JsonHelper.ToJson(data));
        yield return sent;
        if (sent.Error is { } error)
        {
            World.Log.Error(error);
            yield break;
        }
        // An empty or missing list matches nothing here and leaves the cache as it was. Otherwise
        // the whole page is filed under its first question's courseId.
        if (Parse<QueryQuestionLiatCallBackDatas>(sent.Result!)?.list is [var first, ..] list)
        {
            // A known course makes its cached ids current and the new page is dropped; a new
            // course is stored but becomes current only while queries is empty. After fetching
            // course 7 and then 8, queries stays on 7 until 8 is fetched again.
            if (queryDic.TryGetValue(first.courseId, out var known))
                queries = known;
            else
            {
                var ids = list.Select(static q => q.uuid ?? "").ToList();
                queryDic[first.courseId] = ids;
                if (queries.Count == 0)
                    queries = ids;
                Log.Info("知识测试：获取目录成功！");
            }
        }
        World.Log.Info("Upload complete!");
    }

    /// <summary>Fetches each question of <see cref="queries"/> in turn and hands over the first title of each.</summary>
    public IEnumerator GetQuestion(Action<List<QuestionTitle>>? callback)
    {
        var result = new List<QuestionTitle>();
        Log.Info("开始获取知识试题！");
        // With no ids nothing would be sent, so the token does not matter. The callback still gets
        // the empty list, so a caller waiting for it can go on.
        if (queries.Count > 0 && !HasToken)
        {
            Log.Warning(NoToken);
            callback?.Invoke(result);
            yield break;
        }
        // The copy keeps the loop valid if the list is changed while a request is pending.
        foreach (var id in queries.ToArray())
        {
            var sent = Send(DetailOf(id), null);
            yield return sent;
            if (sent.Error is { } error)
            {
                World.Log.Error(error);
                // A failed question is left out and the rest go on, so the result can be shorter
                // than queries.
                continue;
            }
            if (Parse<QuestionData>(sent.Result!)?.questionTitleList is [var title, ..])
                result.Add(title);
            World.Log.Info("Upload complete!");
        }
        Log.Info("知识试题获取成功！！！");
        callback?.Invoke(result);
    }

    /// <summary>Sends to the API environment's base address, without its path prefix, with the service's headers.</summary>
    private RestCall<string> Send<TBody>(BaseHttpMessage<TBody> message, string? json)
    {
        var request = new RestRequest(HttpManager.Instance.UrlOf(message, prefix: false), message.methodType.ToString())
        {
            Body = json,
            ContentType = "application/json;charset=utf-8",
        };
        // Both callers have checked HasToken, which a null token fails.
        request.Headers.Add(new("Authorization", AccessToken!));
        return RestClient.Send<string>(World, request);
    }

    /// <summary>The detail request of one question; its id is escaped in the query.</summary>
    private static BaseHttpMessage<QueryQuestionRequestData> DetailOf(string id) =>
        new()
        {
            methodType = HttpMethodType.Get,
            _method = DetailPath,
            _headersDic = [],
            _paramsDic = new() { ["uuid"] = id },
            Body = new QueryQuestionRequestData { uuid = id },
        };

    /// <summary>An answer that does not parse adds nothing.</summary>
    private T? Parse<T>(string text)
        where T : class
    {
        try
        {
            return JsonHelper.ToObject<T>(text);
        }
        catch (JsonException e)
        {
            Log.Warning("知识测试：应答无法解析：" + e.Message);
            return null;
        }
    }
}
