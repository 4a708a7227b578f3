namespace Anatomy.Viewer.Parts;

/// <summary>How a part is drawn. Hide is never set: a hidden part is an inactive object.</summary>
public enum ObjShowState
{
    Default = 0,
    Selected = 1,
    SelectedThinning = 2,
    Thinning = 3,
    Hide = 4,
}
