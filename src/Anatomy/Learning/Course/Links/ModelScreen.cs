using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Server.Api;

namespace Anatomy.Learning.Course.Links;

/// <summary>Opens the model screen and waits for the model of an item, by its module's route.</summary>
public static class ModelScreen
{
    public const string Path = "ModelDisplayView";

    public const string SectionalScreen = "FaultOperatingView";

    /// <summary>
    /// A content cell's model, in its own item's module (not the session's last): regional by id and name, any
    /// other module by id with adjacency.
    /// </summary>
    public static IEnumerator OpenCourseware(SubjectData item)
    {
        GlobalVariableManager.Instance.SetInterfaceType(item.InterfaceType);
        // The screen's own requests (its materials, the part card's path) read the courseware from the session.
        AppManager.Instance._message = new AppManager.AcceptData
        {
            type = (int)item.InterfaceType,
            productId = Text(item.productId),
            coursewareId = Text(item.courseId),
            mainResourceId = item.resId is { } main ? Text(main) : null,
            coursewareName = item.name,
            modelName = item.modelName,
        };
        // A sectional courseware is its slices: it opens where the browser's own button leads.
        if (item.InterfaceType == InterfaceType.SectionalAnatomy)
        {
            UIManager.Instance.OpenView(SectionalScreen, new NoneData(), hide: true);
            yield break;
        }
        // The screen below is hidden: its full-window page would stand between the model and the screen's tools.
        UIManager.Instance.OpenView(Path, new NoneData(), hide: true);
        if (item.resId is not { } id)
            yield break;
        var routes = ModelOpening.Of(UIManager.Instance.World);
        yield return item.InterfaceType == InterfaceType.RegionalAnatomy
            ? routes.OpenRegionalModel(id, item.modelName)
            : routes.OpenModel(id, true);
    }

    /// <summary>
    /// A favourite opens in its own module: by its part set when it stores one, else by its model; a regional one
    /// takes its courseware's model name. One that names no model is refused with a toast and opens nothing.
    /// </summary>
    public static IEnumerator OpenFavourite(SubjectData item)
    {
        var parts = item.splitIds is { Count: > 0 } ids ? ids : null;
        var regional = item.InterfaceType == InterfaceType.RegionalAnatomy;
        var modelName = item.modelName;
        if (regional && modelName.Length == 0)
            yield return RequestManager.Instance.CatalogByTypeRequestAsync(
                item.chapterId == 0 ? null : item.chapterId,
                -1,
                item.productId,
                a => modelName = a?.Data?.list.FirstOrDefault(w => w.id == item.courseId)?.modelName ?? "",
                1,
                100
            );
        if ((parts is null && item.resId is null) || (regional && modelName.Length == 0))
        {
            Prompts.Toast(NoModel);
            yield break;
        }
        GlobalVariableManager.Instance.SetInterfaceType(item.InterfaceType);
        UIManager.Instance.OpenView(Path, new NoneData(), hide: true);
        var routes = ModelOpening.Of(UIManager.Instance.World);
        if (regional)
            yield return parts is null
                ? routes.OpenRegionalModel(item.resId!.Value, modelName)
                : routes.OpenRegionalParts(modelName, parts);
        else
            yield return parts is null ? routes.OpenModel(item.resId!.Value, true) : routes.OpenModelParts(parts, true);
    }

    public const string NoModel = "该收藏没有可打开的模型";

    private static string Text(long v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
