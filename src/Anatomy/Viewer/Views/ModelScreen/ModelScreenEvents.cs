using Anatomy.Server.Config;

namespace Anatomy.Viewer.Views.ModelScreen;

/// <summary>The model screen's class-wide events, one set per world, through which side popups and the screen coordinate.</summary>
public sealed class ModelScreenEvents
{
    public Action? OnRightExtendOpen;
    public Action? OnLeftExtendOpen;
    public Action<bool>? AdjoinBtnActive;
    public Action<Sex>? UpdateSexEvent;

    /// <summary>A single handler: assigned, not added.</summary>
    public Action? OpenExtendEvent;
}
