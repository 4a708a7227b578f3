using System.Collections;
using System.Text;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Tools;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Routines;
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
        var sent = Send(HttpMethod.Post, _method, JsonHelper.ToJson(data));
        yield return Wait.Until(() => sent.IsCompleted);
        var (text, error) = sent.Result;
        if (error is not null)
        {
            World.Log.Error(error);
            yield break;
        }
        if (Parse<QueryQuestionLiatCallBackDatas>(text!)?.list is [var first, ..] list)
        {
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
        if (queries.Count > 0 && !HasToken)
        {
            Log.Warning(NoToken);
            callback?.Invoke(result);
            yield break;
        }
        foreach (var id in queries.ToArray())
        {
            var sent = Send(HttpMethod.Get, DetailPath + "?uuid=" + Uri.EscapeDataString(id), null);
            yield return Wait.Until(() => sent.IsCompleted);
            var (text, error) = sent.Result;
            if (error is not null)
            {
                World.Log.Error(error);
                continue;
            }
            if (Parse<QuestionData>(text!)?.questionTitleList is [var title, ..])
                result.Add(title);
            World.Log.Info("Upload complete!");
        }
        Log.Info("知识试题获取成功！！！");
        callback?.Invoke(result);
    }

    private Task<(string? Text, string? Error)> Send(HttpMethod method, string pathAndQuery, string? json)
    {
        var address = BaseUrl().TrimEnd('/') + pathAndQuery;
        if (!WebAccess.IsWebAddress(address))
            return Task.FromResult<(string?, string?)>((null, "address refused: not http or https"));
        var request = new HttpRequestMessage(method, address);
        request.Headers.TryAddWithoutValidation("Authorization", AccessToken);
        if (json is not null)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=utf-8");
        }
        return WebAccess.SendAsync(request);
    }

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
