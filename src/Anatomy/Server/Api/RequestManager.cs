using System.Collections;
using System.Globalization;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Server.Api.Messages;
using Anatomy.Server.Api.Waits;

namespace Anatomy.Server.Api;

/// <summary>
/// The request facade: each operation is a routine that sends one endpoint message, waits for its answer and hands
/// the envelope (also a failed one, or null after a transport failure) to the completion.
/// </summary>
public sealed partial class RequestManager
{
    public static RequestManager Instance => World.Current.Static<RequestManager>();

    private static string Dec(long? n) => n?.ToString(CultureInfo.InvariantCulture) ?? "";

    private static IEnumerator One<TCallback, TBody, TData>(IBaseHttpMessage<TBody> m, Action<TCallback?> done)
        where TCallback : Answers.HttpCallBackMessage<TData>
        where TBody : new()
    {
        var wait = new RequestCoroutine<TCallback, TBody, TData>(m);
        yield return wait;
        done(wait.Message);
    }

    private static IEnumerator Many<TCallback, TBody, TData>(IBaseHttpMessage<TBody> m, Action<TCallback?> done)
        where TCallback : Answers.HttpCallBackArrayMessage<TData>
        where TBody : new()
    {
        var wait = new RequestArrayCoroutine<TCallback, TBody, TData>(m);
        yield return wait;
        done(wait.Message);
    }

    public IEnumerator CatalogRequestAsync(
        long productId,
        int? type,
        int? status,
        Action<CatalogCallBackArrayMessage?> CompleteAction
    )
    {
        var m = new CatalogMessage();
        m.AddParams("productId", Dec(productId));
        m.AddParams("type", Dec(type));
        m.AddParams("status", Dec(status));
        return Many<CatalogCallBackArrayMessage, CatalogBodyData, CatalogCallBackData>(m, CompleteAction);
    }

    public IEnumerator CatalogByTypeRequestAsync(
        long? chapterId,
        int type,
        long courseId,
        Action<CatalogByTypeCallBackMessage?> CompleteAction,
        int page,
        int pageCnt
    )
    {
        var m = new CatalogByTypeMessage();
        m.AddParams("chapterId", Dec(chapterId));
        m.AddParams("type", Dec(type));
        m.AddParams("courseId", Dec(courseId));
        m.AddParams("page", Dec(page));
        m.AddParams("pageCnt", Dec(pageCnt));
        return One<CatalogByTypeCallBackMessage, CatalogByTypeBodyData, CatalogByTypeCallBackData>(m, CompleteAction);
    }

    public IEnumerator CoursewareInfoRequestAsync(
        long coursewareId,
        Action<CoursewareInfoCallbackMessage?> CompleteAction,
        int type
    )
    {
        var m = new CoursewareInfoMessage { m_coursewareId = Dec(coursewareId) };
        if (type != 0)
            m.AddParams("type", Dec(type));
        return One<CoursewareInfoCallbackMessage, NoneBody, CoursewareInfoCallbackData>(m, CompleteAction);
    }

    public IEnumerator PathRequestAsync(long coursewareId, Action<PathCallBackMessage?> CompleteAction)
    {
        var m = new PathMessage();
        m.AddParams("coursewareId", Dec(coursewareId));
        return One<PathCallBackMessage, PathBodyData, PathCallBackData>(m, CompleteAction);
    }

    public IEnumerator SubjectTestPathRequestAsync(
        long coursewareId,
        Action<SubjectTestPathCallBackMessage?> CompleteAction
    ) =>
        One<SubjectTestPathCallBackMessage, SubjectTestPathBodyData, SubjectTestPathCallBackData>(
            new SubjectTestPathMessage { coursewareId = Dec(coursewareId) },
            CompleteAction
        );

    public IEnumerator ExamListRequestAsync(string practicePath, Action<ExamListCallBackMessage?> CompleteAction)
    {
        var m = new ExamListMessage();
        m.AddParams("practicePath", practicePath);
        return Many<ExamListCallBackMessage, ExamListBodyData, ExamListCallBackData>(m, CompleteAction);
    }

    public IEnumerator SaveExamRequestAsync(SaveExamBodyData data, Action<SaveExamCallBackMessage?> CompleteAction) =>
        One<SaveExamCallBackMessage, SaveExamBodyData, SaveExamCallBackData>(
            new SaveExamMessage { Body = data },
            CompleteAction
        );

    public IEnumerator LoginRequestAsync(LoginBodyData data, Action<LoginCallBackMessage?> CompleteAction) =>
        One<LoginCallBackMessage, LoginBodyData, LoginCallBackData>(new LoginMessage { Body = data }, CompleteAction);
}
