/*
 * Shows one chapter as a toggle and reports when it is chosen. OnInit attaches the toggle's
 * listener once, while OnInit with a node can be called repeatedly to give a reused item another
 * chapter. A user's choice runs through OnChangeSelect to onValueChangTrue;
 * SetToggleIsOnWithoutNotify changes only state and look. Styling reaches past the item itself,
 * into the corner pieces of the siblings above and below.
 */
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.Browser.App.UI;

/// <summary>One chapter of the chapter list: a toggle whose neighbours round their corners next to it.</summary>
public sealed class SystemAnatomyWidget_App : WidgetBase
{
    public Toggle? m_SelectToggle;
    public Text? m_NameLabel;
    public Image? m_Fillet_Top;
    public Image? m_Fillet_Down;
    public Image? m_Select;
    public CatalogData? m_CatalogData;
    public Action<SystemAnatomyWidget_App?>? onValueChangTrue;
    private bool isInited;

    public long CatalogId => m_CatalogData?.Id ?? 0;

    public List<long> ChildrenList => m_CatalogData?.ChildrenIDList ?? [];

    public override void OnInit()
    {
        // Reused items pass here again; a second listener would report each choice twice.
        if (isInited)
            return;
        isInited = true;
        m_SelectToggle?.OnValueChanged.AddListener(OnChangeSelect);
    }

    public void OnInit(CatalogData? node)
    {
        OnInit();
        m_CatalogData = node;
        if (m_NameLabel is not null)
            m_NameLabel.Value = node?.Name ?? "全部";
    }

    public void OnChangeSelect(bool on)
    {
        TogStyle(on);
        // Only switching on is reported, so a change of chapter gives one call; the root chapter
        // is reported as null.
        if (on)
            onValueChangTrue?.Invoke(m_CatalogData?.Pid == -1 ? null : this);
    }

    public void TogStyle(bool on)
    {
        if (m_NameLabel is not null)
        {
            m_NameLabel.Color = Platform.UI.Rgba.Hex(on ? "#383E4C" : "#727E96");
            m_NameLabel.Bold = on;
        }
        m_Select?.Object.SetActive(on);
        // The item at index 2 switched on gives item 1 its bottom corner and item 3 its top one;
        // switched off, it clears both. The old choice must therefore be styled before the new
        // one, or it could wipe corners just set.
        SetFillet(3);
        var parent = Transform.Parent;
        var i = Transform.SiblingIndex;
        if (parent is null)
            return;
        if (i > 0 && parent.GetChild(i - 1).Object.GetComponent<SystemAnatomyWidget_App>() is { } above)
            above.SetFillet(on ? 2 : 3);
        if (
            i + 1 < parent.ChildCount
            && parent.GetChild(i + 1).Object.GetComponent<SystemAnatomyWidget_App>() is { } below
        )
            below.SetFillet(on ? 1 : 3);
    }

    /// <summary>1 shows the top corner piece, 2 the bottom one, 3 neither.</summary>
    public void SetFillet(int state)
    {
        m_Fillet_Top?.Show(state == 1);
        m_Fillet_Down?.Show(state == 2);
    }

    /// <summary>Two chapters keep one rounded corner of their own: 10018 the bottom one, 10002 the top one.</summary>
    public void UpdateFillet() =>
        SetFillet(
            CatalogId switch
            {
                10018 => 2,
                10002 => 1,
                _ => 3,
            }
        );

    public void SetToggleIsOnWithoutNotify(bool on)
    {
        m_SelectToggle?.SetIsOnWithoutNotify(on);
        TogStyle(on);
    }

    public override void OnRelease() => m_SelectToggle?.OnValueChanged.RemoveAllListeners();
}
