namespace Anatomy.Frame.Views;

/// <summary>The model of views that need none.</summary>
public readonly struct NoneData;
