using System.Collections;
using Anatomy.Platform.Scene;

namespace Anatomy.Learning.Course.Links;

/// <summary>
/// The model viewer's open routines as the content views call them; the viewer sets them when it starts. An unset
/// route opens nothing.
/// </summary>
public sealed class ModelOpening
{
    /// <summary>By main resource id, with or without adjacent structures.</summary>
    public Func<long, bool, IEnumerator>? OpenModel { get; set; }

    /// <summary>By a list of part ids.</summary>
    public Func<List<long>, bool, IEnumerator>? OpenModelParts { get; set; }

    /// <summary>A regional model by its resource id and model name.</summary>
    public Func<long, string, IEnumerator>? OpenRegionalModel { get; set; }

    /// <summary>A regional model by name with a part set.</summary>
    public Func<string, List<long>, IEnumerator>? OpenRegionalParts { get; set; }

    public static ModelOpening Of(World world) => world.Static<ModelOpening>();
}
