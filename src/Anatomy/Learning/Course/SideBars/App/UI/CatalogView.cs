/*
 * Presents one catalog as a tappable row and turns its taps into the bar's callbacks. OnCreate
 * wires the buttons once, then SetInfo fills the row from a node, and can do so again for another
 * node. Every tap handler ignores a tap while no node is bound, and reports the selection before
 * unfolding, opening or asking for more, so the bar already has its current catalog when the
 * second callback runs. The highlight is separate from that selection and follows the press.
 */
using Anatomy.Frame.Logging;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>The button row of the favourite bars: a count, a more button, a highlight while pressed.</summary>
public sealed class CatalogView : CatalogRow
{
    public Image? m_SelectImg;
    public Button? m_ClickBtn;
    public Button? m_MoreBtn;
    public Text? m_NumberText;

    /// <summary>A tap on the row itself, after selection: the favourites page opens the catalog's list.</summary>
    public Action<CatalogData>? clickAction;

    public bool IsSelected
    {
        get => m_SelectImg?.Enabled ?? false;
        set
        {
            if (m_SelectImg is not null)
                m_SelectImg.Enabled = value;
            Paint(value);
        }
    }

    protected override void OnCreate()
    {
        m_ExpandBtn?.OnClick.AddListener(OnExpand);
        m_ClickBtn?.OnClick.AddListener(OnClick);
        // The highlight depends on a RowPress on the click button's object; without one, a press
        // leaves the row unlit.
        if (m_ClickBtn?.Object.GetComponent<RowPress>() is { } press)
        {
            press.Pressed = () => IsSelected = true;
            press.Released = () => IsSelected = false;
        }
        // Custom favourites show both parts, system favourites the count alone, other roles
        // neither. The role is read here, so it must be set before creation.
        var (more, count) = m_SideBarType switch
        {
            SideBarType.CustomCollectSideBar => (true, true),
            SideBarType.SystemCollectSideBar => (false, true),
            _ => (false, false),
        };
        if (RoleLine(m_SideBarType) is { } line)
            Log.Info(line);
        m_MoreBtn?.Object.SetActive(more);
        m_NumberText?.Object.SetActive(count);
        m_MoreBtn?.OnClick.AddListener(OnMore);
    }

    public void SetInfo(CatalogData node, CatalogEvent1 events, SideBarType type)
    {
        Bind(node, type);
        SetSelectStatus(node.IsSelect);
        SetLabel(node.Name);
        SetOffset(node.Layer);
        SetNumberLabel(node.ResTotal);
        SetAction(events);
    }

    public void SetNumberLabel(int count)
    {
        if (m_NumberText is not null)
            m_NumberText.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetSelectStatus(bool selected)
    {
        // False does nothing here, and the highlight is left alone either way. True reports the
        // bound node through selectAction, if one is set.
        if (selected && m_CatalogInfo is not null)
            selectAction?.Invoke(m_CatalogInfo);
    }

    private void OnExpand()
    {
        if (Flip() is not { } node)
            return;
        selectAction?.Invoke(node);
        unfoldAction?.Invoke(node);
    }

    private void OnClick()
    {
        if (m_CatalogInfo is not { } node)
            return;
        selectAction?.Invoke(node);
        Log.Info(node.Id);
        Log.Info(node.productId);
        // Roles with a line stop at logging it. In a favourites bar a ResTotal of 0 gives the
        // toast, while 3 reaches clickAction.
        if (RoleLine(m_SideBarType) is { } line)
            Log.Info(line);
        else if (
            m_SideBarType is SideBarType.CustomCollectSideBar or SideBarType.SystemCollectSideBar
            && node.ResTotal <= 0
        )
            Prompts.Toast("该目录下没有资源");
        else
            clickAction?.Invoke(node);
    }

    private void OnMore()
    {
        if (m_CatalogInfo is not { } node)
            return;
        selectAction?.Invoke(node);
        moreAction?.Invoke(node);
    }

    private static string? RoleLine(SideBarType type) =>
        type switch
        {
            SideBarType.ExamSideBar => "模拟考试",
            SideBarType.ChangeCollectCatalog => "移动收藏的目录",
            SideBarType.ChangeSystemCollectCatalog => "移动系统收藏的目录",
            _ => null,
        };
}
