using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Server.Api;

public sealed partial class RequestManager
{
    public IEnumerator CarouselRequestAsync(int id, Action<CarouselCallBackArrayMessage?> CompleteAction)
    {
        var m = new CarouselMessage();
        m.AddParams("groupId", Dec(id));
        return Many<CarouselCallBackArrayMessage, CarouselBodyData, CarouselCallBackData>(m, CompleteAction);
    }

    public IEnumerator ItemByTypeRequestAsync(
        long courseId,
        long? chapterId,
        Action<ItemByTypeCallBackArrayMessage?> CompleteAction
    )
    {
        var m = new ItemByTypeMessage();
        m.AddParams("courseId", Dec(courseId));
        m.AddParams("chapterId", Dec(chapterId));
        return Many<ItemByTypeCallBackArrayMessage, ItemByTypeBodyData, ItemByTypeCallBackData>(m, CompleteAction);
    }

    public IEnumerator CreateCatalogRequestAsync(
        string name,
        long pid,
        Action<CreateCatalogCallBackMessage?> CompleteAction
    ) =>
        One<CreateCatalogCallBackMessage, CreateCatalogBodyData, CreateCatalogCallBackData>(
            new CreateCatalogMessage
            {
                Body = new CreateCatalogBodyData { name = name, pid = pid },
            },
            CompleteAction
        );

    public IEnumerator ChangeCatalogRequestAsync(
        long id,
        string name,
        Action<ChangeCatalogCallBackMessage?> CompleteAction
    ) =>
        One<ChangeCatalogCallBackMessage, ChangeCatalogBodyData, ChangeCatalogCallBackData>(
            new ChangeCatalogMessage
            {
                Body = new ChangeCatalogBodyData { id = id, name = name },
            },
            CompleteAction
        );

    /// <summary>Completes with the server's envelope, or null when it answered with nothing.</summary>
    public IEnumerator DeleteCatalogRequestAsync(long id, Action<DeleteCatalogCallBackMessage?> CompleteAction) =>
        One<DeleteCatalogCallBackMessage, DeleteCatalogBodyData, object>(
            new DeleteCatalogMessage { id = id },
            CompleteAction
        );

    public IEnumerator GetCatalogRequestAsync(
        int? status,
        long? pid,
        Action<GetCatalogCallBackArrayMessage?> CompleteAction
    )
    {
        var m = new GetCatalogMessage();
        m.AddParams("status", Dec(status));
        m.AddParams("pid", Dec(pid));
        return Many<GetCatalogCallBackArrayMessage, GetCatalogBodyData, GetCatalogCallBackData>(m, CompleteAction);
    }

    public IEnumerator HasAddRequestAsync(
        long? chapterId,
        long courseId,
        Action<HasAddCallBackArrayMessage?> CompleteAction
    )
    {
        var m = new HasAddMessage();
        m.AddParams("chapterId", Dec(chapterId));
        m.AddParams("courseId", Dec(courseId));
        return Many<HasAddCallBackArrayMessage, HasAddBodyData, HasAddCallBackData>(m, CompleteAction);
    }

    public IEnumerator GetAddListRequestAsync(
        int page,
        int pageCnt,
        long? chapterId,
        int type,
        long courseId,
        Action<GetAddListBackMessage?> CompleteAction
    )
    {
        var m = new GetAddListMessage();
        m.AddParams("page", Dec(page));
        m.AddParams("pageCnt", Dec(pageCnt));
        m.AddParams("chapterId", Dec(chapterId));
        m.AddParams("type", Dec(type));
        m.AddParams("courseId", Dec(courseId));
        return One<GetAddListBackMessage, GetAddListBodyData, GetAddListCallBackData>(m, CompleteAction);
    }

    public IEnumerator GetModelResRequestAsync(
        string courseId,
        string coursewareId,
        int? type,
        Action<GetModelResCallBackArrayMessage?> CompleteAction
    )
    {
        var m = new GetModelResMessage { courseId = courseId, coursewareId = coursewareId };
        m.AddParams("type", Dec(type));
        return Many<GetModelResCallBackArrayMessage, GetModelResBodyData, GetModelResCallBackData>(m, CompleteAction);
    }

    public IEnumerator SubjectRequestAsync(long coursewareId, Action<SubjectCallBackMessage?> CompleteAction) =>
        One<SubjectCallBackMessage, SubjectBodyData, SubjectCallBackData>(
            new SubjectMessage { coursewareId = Dec(coursewareId) },
            CompleteAction
        );

    public IEnumerator MainRequestAsync(int page, int pageCnt, Action<MainCallBackMessage?> CompleteAction)
    {
        var m = new MainMessage();
        m.AddParams("page", Dec(page));
        m.AddParams("pageCnt", Dec(pageCnt));
        return One<MainCallBackMessage, MainBodyData, MainCallBackData>(m, CompleteAction);
    }

    public IEnumerator AddRequestAsync(AddBodyData data, Action<AddCallBackMessage?> CompleteAction)
    {
        Log.Info(data.ToString(), Log.colorType.Magenta);
        return One<AddCallBackMessage, AddBodyData, AddCallBackData>(new AddMessage { Body = data }, CompleteAction);
    }

    public IEnumerator ChangeAddRequestAsync(
        string id,
        string name,
        Action<ChangeAddNameCallBackMessage?> CompleteAction
    ) =>
        One<ChangeAddNameCallBackMessage, ChangeAddNameBodyData, ChangeAddNameCallBackData>(
            new ChangeAddNameMessage { id = id, name = name },
            CompleteAction
        );

    public IEnumerator MoveAddRequestAsync(
        string id,
        string targetId,
        Action<MoveAddCallBackMessage?> CompleteAction
    ) =>
        One<MoveAddCallBackMessage, MoveAddBodyData, MoveAddCallBackData>(
            new MoveAddMessage { id = id, targetId = targetId },
            CompleteAction
        );

    /// <summary>The ids travel as the DELETE's JSON body; completes with the server's envelope.</summary>
    public IEnumerator DeleteAddRequestAsync(List<long> ids, Action<DeleteAddCallBackMessage?> CompleteAction) =>
        One<DeleteAddCallBackMessage, DeleteAddBodyData, DeleteAddCallBackData>(
            new DeleteAddMessage { Body = new DeleteAddBodyData { ids = [.. ids] } },
            CompleteAction
        );

    public IEnumerator TotalAddRequestAsync(int show, Action<TotalAddCallBackArrayMessage?> CompleteAction) =>
        Many<TotalAddCallBackArrayMessage, TotalAddBodyData, TotalAddCallBackData>(
            new TotalAddMessage { show = show },
            CompleteAction
        );

    public IEnumerator RootExamRequestAsync(Action<GetExamRootCallBackArrayMessage?> CompleteAction) =>
        Many<GetExamRootCallBackArrayMessage, GetExamRootBodyData, GetExamRootCallBackData>(
            new GetExamRootMessage(),
            CompleteAction
        );
}
