using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;

namespace Anatomy.Learning.Course.Links;

/// <summary>Opens the model screen and waits for the model of an item, by its module's route.</summary>
public static class ModelScreen
{
    public const string Path = "ModelDisplayView";

    /// <summary>A content cell's model: regional by id and name, any other module by id with adjacency.</summary>
    public static IEnumerator OpenCourseware(SubjectData item)
    {
        UIManager.Instance.OpenView(Path, new NoneData());
        var routes = ModelOpening.Of(UIManager.Instance.World);
        if (item.resId is not { } id)
            yield break;
        var open =
            GlobalVariableManager.Instance.InterfaceType == InterfaceType.RegionalAnatomy
                ? routes.OpenRegionalModel?.Invoke(id, item.modelName)
                : routes.OpenModel?.Invoke(id, true);
        if (open is not null)
            yield return open;
    }
}
