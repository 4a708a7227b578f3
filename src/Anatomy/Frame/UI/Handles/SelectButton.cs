namespace Anatomy.Frame.UI.Handles;

/// <summary>The plain tap target of catalog and menu rows.</summary>
public sealed class SelectButton : ButtonBase { }
