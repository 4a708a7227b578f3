/*
 * Restyles an option whenever its toggle changes, and the options directly before and after it
 * with it. The toggle listener lives from OnCreate to OnDestroy, and TogStyle finds the neighbours
 * through the sibling order under the shared parent, so that order must match the order on screen.
 */
using Anatomy.Frame.Utility;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.SideBars.Menu;

/// <summary>
/// One option of a vertical material-type menu; the neighbours of the chosen option round their corners towards it.
/// </summary>
public sealed class SubjectMenuOption_App : Component
{
    public Text? _label;
    public Toggle? _tog;
    public Image? _select;
    public Image? _fillet_Top;
    public Image? _fillet_Down;
    private readonly List<DisplayType> _displayTypeList = [];

    public Text? Label => _label;

    public Toggle? Tog => _tog;

    public List<DisplayType> DisplayTypeList => _displayTypeList;

    protected override void OnCreate() => _tog?.OnValueChanged.AddListener(TogStyle);

    protected override void OnDestroy() => _tog?.OnValueChanged.RemoveListener(TogStyle);

    /// <summary>
    /// With the option at index 2 turned on, option 1 rounds its bottom corner and option 3 its top
    /// one; turned off, both go back to neither. Its own corners are cleared in both cases.
    /// </summary>
    public void TogStyle(bool on)
    {
        if (_label is not null)
            _label.Color = AppUtil.StringToColor(on ? "#383E4C" : "#727E96");
        _select?.Object.SetActive(on);
        SetFillet(3);
        if (Object.Transform.Parent is not { } parent)
            return;
        var at = Object.Transform.SiblingIndex;
        Neighbour(parent, at - 1)?.SetFillet(on ? 2 : 3);
        Neighbour(parent, at + 1)?.SetFillet(on ? 1 : 3);
    }

    /// <summary>
    /// Gives null past either end of the list or for a sibling without this component, so the first
    /// and last options need no special case.
    /// </summary>
    private static SubjectMenuOption_App? Neighbour(Transform parent, int index) =>
        index >= 0 && index < parent.ChildCount
            ? parent.GetChild(index).Object.GetComponent<SubjectMenuOption_App>()
            : null;

    /// <summary>1 rounds the top corner, 2 the bottom one, 3 neither.</summary>
    public void SetFillet(int state)
    {
        _fillet_Top?.Show(state == 1);
        _fillet_Down?.Show(state == 2);
    }
}
