using Anatomy.Frame.Singletons;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Host;

/// <summary>Small session state many screens read: the module of the session and the catalog chosen in a side bar.</summary>
public sealed class GlobalVariableManager : Singleton<GlobalVariableManager>
{
    /// <summary>1 for the system catalogs, 2 for the custom ones.</summary>
    public int CatalogType { get; set; } = 1;

    public long CurrentCatalogId { get; set; }

    public InterfaceType InterfaceType { get; set; }

    /// <summary>Whether the shown model has adjacency entries (asked of the model viewer).</summary>
    public bool HasAdjoin => AppHooks.Of(World.Current).HasAdjacency?.Invoke() ?? false;

    public void SetCurrentCatalogId(long id) => CurrentCatalogId = id;

    public void SetInterfaceType(InterfaceType type) => InterfaceType = type;
}
