namespace Anatomy.Learning.Course.Favourites;

/// <summary>The target-catalog dialog's open argument; with IsInput it also asks for a name.</summary>
public struct ChangeCollectModel
{
    public bool IsInput { get; set; }
    public string? Title { get; set; }
    public string? EnterLabel { get; set; }
    public string? Content { get; set; }
    public string? Placeholder { get; set; }
    public Action? BackButtonEvent { get; set; }
    public Action? EnterButtonEvent { get; set; }
    public Action<string>? InputFieldEvent { get; set; }
}
