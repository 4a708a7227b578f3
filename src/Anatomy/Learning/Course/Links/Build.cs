using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Kit;

namespace Anatomy.Learning.Course.Links;

/// <summary>Small additions to the kit's builders for the content templates.</summary>
public static class Build
{
    /// <summary>A named group of pieces filling its parent.</summary>
    public static RectTransform Box(string name, params El[] children)
    {
        var rt = Ui.Group(children);
        rt.Object.Name = name;
        return rt;
    }

    /// <summary>Adds a component to the piece's object and wires it.</summary>
    public static TC Attach<TC>(this RectTransform rt, Action<TC> wire)
        where TC : Component, new()
    {
        var c = rt.Object.AddComponent<TC>();
        wire(c);
        return c;
    }
}
