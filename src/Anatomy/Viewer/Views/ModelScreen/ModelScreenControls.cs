using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;

namespace Anatomy.Viewer.Views.ModelScreen;

/// <summary>The model screen's controls as its template makes them, for the screen to wire.</summary>
public sealed class ModelScreenControls
{
    public required Canvas canvas;
    public required Button closedBtn;
    public required Tabs gender;
    public required Rail leftRail;
    public required Rail rightRail;
    public required Toggle leftExtendToggle;
    public required Toggle rightExtendToggle;
    public required RailFold leftExtendPanel;
    public required RailFold rightExtendPanel;
    public required IReadOnlyDictionary<string, ToolButton> tools;
    public required ToolCardControls card;
}
