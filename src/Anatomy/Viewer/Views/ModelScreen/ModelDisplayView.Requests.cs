using System.Collections;
using System.Globalization;
using System.Numerics;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Popups;
using Anatomy.Learning.Course.Records;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api;
using Anatomy.Server.Content;
using Anatomy.Viewer.Camera;

namespace Anatomy.Viewer.Views.ModelScreen;

public sealed partial class ModelDisplayView
{
    /// <summary>The picture's aspect, from the favourites list's cover.</summary>
    public static readonly Vector2 CollectSize = new(114, 90);

    /// <summary>Materials of a type go to the host: the more button's as "openMaterial", the others as "openRes".</summary>
    public void OnTypeSelect(int type) =>
        AppManager.Instance.StartRoutine(
            RequestManager.Instance.CoursewareInfoRequestAsync(
                AppManager.Instance.courseId,
                answer =>
                {
                    if (answer is not { IsSuccess: true, data.resourceList: { } list })
                        return;
                    if (type is 6 or 7 or 32 or 48)
                        AppManager.Instance.SendOpenMaterial(list);
                    else
                        AppManager.Instance.SendOpenRes(type, list);
                },
                type
            )
        );

    /// <summary>The resources of one type for this model and courseware, in the related-resources popup.</summary>
    public void OpenResSelectUI(bool isRelated, DisplayType type) =>
        UIManager.Instance.OpenView(
            PopupResView_App.Path,
            new PopupResModel(isRelated, type, AppManager.Instance.mainResourceId, 0, AppManager.Instance.courseId)
        );

    /// <summary>Asks for the course path the tool card shows.</summary>
    public void UpdatePathName() =>
        AppManager.Instance.StartRoutine(
            RequestManager.Instance.PathRequestAsync(
                AppManager.Instance.courseId,
                answer =>
                {
                    if (answer is { IsSuccess: true, data: { } d })
                        AppManager.Instance.UpdatePathName(d.productName, d.catalogName, d.coursewareName);
                }
            )
        );

    /// <summary>
    /// Draws the body alone, uploads the picture and sends the shown parts with its address. Runs on the app
    /// manager, so that it outlives the screen.
    /// </summary>
    public static IEnumerator CaptureCamera()
    {
        var screen = Screen.Of(World.Current);
        var size = Tool.CollectZooming(CollectSize, new Vector2(screen.Width, screen.Height));
        // The picture never exceeds the screen, whatever its shape.
        size = Vector2.Min(size, new Vector2(screen.Width, screen.Height));
        if (CameraController.Instance.MainCamera is not { } camera)
            yield break;
        var png = AppUtil.CaptureCamera(camera, null, new Platform.Rendering.Rect(0, 0, (int)size.X, (int)size.Y));
        var name = string.Format(CultureInfo.InvariantCulture, "Screenshot_{0}.png", TimeHelper.GetTimestamp());
        yield return UpLoader.Instance.UpLoadColletTexture(png, name, UpSuccess);
    }

    private static void UpSuccess(string cover)
    {
        var ids = ModelController.Instance.GetSectionIds().Select(id => (int)id).ToList();
        Log.Info("收藏上传成功：" + ids.Count);
        AppManager.Instance.SendCollect(ids, "/" + cover);
    }
}
