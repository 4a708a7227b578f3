/*
 * Holds the state and drawing steps common to the catalog rows, which show one CatalogData node at
 * a time. Bind stores the node and sets the arrow from it; SetLabel, SetOffset and SetAction
 * supply the rest, and Flip and Paint answer a fold or a selection. The control fields are filled
 * from outside and null-checked, so a row may lack any of them.
 */
using System.Numerics;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>What the button and toggle rows share: the bound node, its label, arrow, indent and callbacks.</summary>
public abstract class CatalogRow : WidgetBase
{
    public Button? m_ExpandBtn;
    public Icon? m_ExpandImg;
    public Text? m_LabelText;
    public RectTransform? m_IdentityRect;
    public float m_Identity = 10;
    public SideBarType m_SideBarType;
    public CatalogData? m_CatalogInfo;
    public Action<CatalogData>? moreAction;
    public Action<CatalogData>? unfoldAction;
    public Action<CatalogData>? selectAction;

    public CatalogData? CatalogInfo => m_CatalogInfo;

    public override void OnInit() { }

    public override void OnRelease() { }

    public void SetExpandBtnVisible(bool visible) => m_ExpandBtn?.Object.SetActive(visible);

    public void SetExpandStatus(bool unfolded)
    {
        // A quarter turn of -90 about z points the right-facing chevron down for an unfolded node.
        if (m_ExpandImg is not null)
            m_ExpandImg.Object.Transform.LocalEulerAngles = new Vector3(0, 0, unfolded ? -90 : 0);
    }

    public void SetLabel(string text)
    {
        if (m_LabelText is not null)
            m_LabelText.Value = text;
    }

    public void SetOffset(int layer)
    {
        // Each layer shifts the row by m_Identity, so with the default 10 a node on layer 2 sits
        // at 20; the vertical position is kept.
        if (m_IdentityRect is not null)
            m_IdentityRect.AnchoredPosition = m_IdentityRect.AnchoredPosition with { X = m_Identity * layer };
    }

    public void SetAction(CatalogEvent1 events)
    {
        // Assigned, not added, so binding a reused row again replaces its callbacks and does not
        // stack them.
        unfoldAction = events.UnfoldAction;
        moreAction = events.MoreAction;
        selectAction = events.SelectAction;
    }

    /// <summary>The binding steps both rows take, in the order the bars expect.</summary>
    protected void Bind(CatalogData node, SideBarType type)
    {
        m_CatalogInfo = node;
        m_SideBarType = type;
        // Either count is enough: a node with childCount 3 but no children in its list yet still
        // shows the arrow, so it can be unfolded.
        SetExpandBtnVisible(node.childCount > 0 || node.ChildCount > 0);
        SetExpandStatus(node.IsUnfold);
    }

    /// <summary>Flips the node's fold state and turns the arrow.</summary>
    protected CatalogData? Flip()
    {
        // An unbound row changes nothing and returns null, which tells the caller there is no node
        // to report.
        if (m_CatalogInfo is not { } node)
            return null;
        // The state lives on the node, not the row, so it survives when the row is bound to
        // another node and back.
        node.IsUnfold = !node.IsUnfold;
        SetExpandStatus(node.IsUnfold);
        return node;
    }

    protected void Paint(bool selected)
    {
        var ink = selected ? T.Accent : T.Text;
        if (m_LabelText is not null)
            m_LabelText.Color = ink;
        if (m_ExpandImg is not null)
            m_ExpandImg.Color = selected ? T.Accent : T.TextSecondary;
    }
}
