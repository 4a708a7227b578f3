using System.Collections;
using Anatomy.Platform.Scene;
using Anatomy.Viewer;

namespace Anatomy.Learning.Course.Links;

/// <summary>The model viewer's open routines as the content views call them; a world may route them elsewhere.</summary>
public sealed class ModelOpening
{
    /// <summary>By main resource id, with or without adjacent structures.</summary>
    public Func<long, bool, IEnumerator> OpenModel { get; set; } =
        (id, adjoin) => ModelController.Instance.OpenModel(id, adjoin);

    /// <summary>By a list of part ids.</summary>
    public Func<List<long>, bool, IEnumerator> OpenModelParts { get; set; } =
        (ids, adjoin) => ModelController.Instance.OpenModel(ids, adjoin);

    /// <summary>A regional model by its resource id and model name.</summary>
    public Func<long, string, IEnumerator> OpenRegionalModel { get; set; } =
        (id, name) => ModelController.Instance.OpenRegionalModel(id, name);

    /// <summary>A regional model by name with a part set.</summary>
    public Func<string, List<long>, IEnumerator> OpenRegionalParts { get; set; } =
        (name, ids) => ModelController.Instance.OpenRegionalModel(name, ids);

    public static ModelOpening Of(World world) => world.Static<ModelOpening>();
}
