/*
 * Named sorting orders, cast to int for a view's canvas; stacked views start at 21, above Panel.
 */
namespace Anatomy.Frame.Views;

/// <summary>Sorting layers of views.</summary>
public enum EUILayer
{
    MainUI = 0,
    Panel = 10,
    PanelMax = 200,
    TIPS = 210,
    NewHand = 220,
    Select = 230,
    FlyWord = 240,
    Notice = 250,
    Loading = 260,
    WebView = 270,
    PausePanel = 279,
    System = 280,
}
