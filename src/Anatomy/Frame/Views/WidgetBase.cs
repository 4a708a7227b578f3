using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Views;

/// <summary>The base of every panel and list cell: its owner calls OnInit when it fills it and OnRelease when it empties it.</summary>
public abstract class WidgetBase : Component, IWidgetBase
{
    public abstract void OnInit();

    public abstract void OnRelease();
}
