/*
 * Shows a catalog with an indent, an arrow and, for custom favourites, a count and more button.
 * SetCatalogInfo resets the look, stores the node and then derives visibility and indent from it.
 * Taps arrive through listeners wired in OnCreate, and the more button passes on the node's place
 * in the tree rather than the node itself. Callers can read the bound node from Data.
 */
using System.Numerics;
using Anatomy.Frame.Logging;
using Anatomy.Frame.UI.Handles;
using Anatomy.Frame.Utility;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.SideBars.Menu;

/// <summary>The earlier button catalog row: its more button hands the sheet variant to an operation callback.</summary>
public sealed class CatalogView_App : Component
{
    public Image? m_SelectImg;
    public Button? m_ExpandBtn;
    public Icon? m_ExpandImg;
    public ButtonBase? m_ClickBtn;
    public Text? m_LabelText;
    public Button? m_MoreBtn;
    public Text? m_NumberText;
    public RectTransform? m_OtherPanelRect;
    public SideBarType m_SideBarType;
    /// <summary>
    /// Receives true for a root, false for the deepest layers and null in between; the two-argument
    /// SetCatalogInfo leaves it unchanged.
    /// </summary>
    public Action<bool?>? OperationAction;
    private CatalogData? m_CatalogData;
    /// <summary>
    /// Set once the indent has been applied, because the shift adds to the current position and
    /// would pile up on each rebind.
    /// </summary>
    private bool isInit;

    public CatalogData? Data => m_CatalogData;

    public bool IsSelected
    {
        // The image holds the state, so without one this reads false even after the ink was set to
        // selected.
        get => m_SelectImg?.Enabled ?? false;
        set
        {
            if (m_SelectImg is not null)
                m_SelectImg.Enabled = value;
            var ink = MenuInk.Of(value);
            if (m_LabelText is not null)
                m_LabelText.Color = ink;
            if (m_ExpandImg is not null)
                m_ExpandImg.Color = ink;
        }
    }

    protected override void OnCreate()
    {
        // Without a click button nothing is wired, the more button included, so the parts must be
        // assigned before this runs.
        if (m_ClickBtn is null)
            return;
        m_ClickBtn.OnClick.AddListener(OnItemClicked);
        m_ClickBtn.OnDown.AddListener(() => IsSelected = true);
        m_ClickBtn.OnUp.AddListener(() => IsSelected = false);
        m_MoreBtn?.OnClick.AddListener(OnMoreClicked);
    }

    public void SetCatalogInfo(CatalogData node, SideBarType type, Action<bool?>? operation)
    {
        OperationAction = operation;
        SetCatalogInfo(node, type);
    }

    public void SetCatalogInfo(CatalogData node, SideBarType type)
    {
        // The reset comes first, so a reused row drops its old highlight and arrow angle. The node
        // is stored before SetOffset, which reads its layer.
        Init();
        m_CatalogData = node;
        SetExpandBtnVisible(node.ChildCount > 0);
        SetLabel(node.Name);
        m_SideBarType = type;
        SetOffset();
        ShowNumber(type == SideBarType.CustomCollectSideBar);
    }

    public void Init()
    {
        SetExpandStatus(true);
        IsSelected = false;
    }

    public void SetLabel(string text)
    {
        if (m_LabelText is not null)
            m_LabelText.Value = text;
    }

    public void SetExpandStatus(bool expand)
    {
        if (m_ExpandImg is not null)
            m_ExpandImg.Object.Transform.LocalEulerAngles = new Vector3(0, 0, expand ? -90 : 0);
    }

    public void SetExpandBtnVisible(bool visible) => m_ExpandBtn?.Object.SetActive(visible);

    /// <summary>
    /// With no node bound the comparison with null is false, so the button is hidden.
    /// </summary>
    public void RefreshExpandBtnVisible() => SetExpandBtnVisible(m_CatalogData?.ChildCount > 0);

    public void ShowNumber(bool value)
    {
        m_MoreBtn?.Object.SetActive(value);
        m_NumberText?.Object.SetActive(value);
    }

    /// <summary>Shifts the indented part once, by the node's layer; a rebound row keeps its first shift.</summary>
    public void SetOffset()
    {
        // Leaving early for a missing panel or node does not set isInit, so a later call can still
        // apply the shift.
        if (isInit || m_OtherPanelRect is null || m_CatalogData is null)
            return;
        isInit = true;
        // Layer 0 stays in place, and layer 3 moves by -30.
        m_OtherPanelRect.AddPositionX(-10 * m_CatalogData.Layer);
    }

    public void OnItemClicked()
    {
        if (m_SideBarType == SideBarType.ChangeCollectCatalog)
            Log.Info("移动收藏的目录");
    }

    public void OnMoreClicked()
    {
        if (m_CatalogData is not { } node)
            return;
        // Layer 0 gives true, layers 1 and 2 give null, and layer 3 gives false.
        bool? isRoot =
            node.Layer <= 0 ? true
            : node.Layer > 2 ? false
            : null;
        OperationAction?.Invoke(isRoot);
    }
}
