using Anatomy.Frame.Logging;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>The toggle row of the single-choice pickers; the bar keeps the one choice through the nodes.</summary>
public sealed class CatalogTog : CatalogRow
{
    public Toggle? m_ClickTog;

    public CatalogTog() => m_SideBarType = SideBarType.ChangeCollectCatalog;

    protected override void OnCreate()
    {
        m_ExpandBtn?.OnClick.AddListener(() =>
        {
            if (Flip() is { } node)
                unfoldAction?.Invoke(node);
        });
        m_ClickTog?.OnValueChanged.AddListener(on =>
        {
            if (m_CatalogInfo is not { } node)
                return;
            // A single choice is not undone by tapping it again: the row stays on and is chosen once more.
            if (!on)
                m_ClickTog.SetIsOnWithoutNotify(true);
            selectAction?.Invoke(node);
        });
    }

    public void SetInfo(ToggleGroup? group, CatalogData node, CatalogEvent1 events, SideBarType type)
    {
        Bind(node, type);
        if (m_ClickTog is not null)
            m_ClickTog.Group = null;
        SetSelectStatus(node.IsSelect);
        SetLabel(node.Name);
        Log.Info(node.Name);
        SetOffset(node.Layer);
        SetAction(events);
    }

    public void SetSelectStatus(bool selected)
    {
        m_ClickTog?.SetIsOnWithoutNotify(selected);
        Paint(selected);
    }

    public void SetToggleGroup(ToggleGroup group)
    {
        if (m_ClickTog is not null)
            m_ClickTog.Group = group;
    }
}
