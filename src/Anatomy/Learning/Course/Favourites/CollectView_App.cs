using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Learning.Course.SideBars;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Learning.Course.Favourites;

/// <summary>
/// The favourites page: the system catalogs or the learner's own, with a note while the chosen one is empty. A
/// system catalog opens its favourites; coming back from another screen reloads the shown bar.
/// </summary>
public sealed class CollectView_App : VGUIView<NoneData>
{
    public const string Path = "CollectView_App";

    public Toggle? m_SystemToggle;
    public Toggle? m_CustomToggle;
    public SystemSideBar? m_SystemSideBar;
    public CustomSideBar? m_CustomSideBar;
    public SceneObject? m_NoneImage;

    /// <summary>Shown with the note while the learner has no catalog of their own.</summary>
    public Button? m_AddFirstButton;
    public Button? m_BackButton;
    public bool m_IsSystemSideBar = true;

    public override void Init()
    {
        m_SystemSideBar?.OnInit();
        m_CustomSideBar?.OnInit();
        if (m_SystemSideBar is { } system)
        {
            system.ActiveNoneImageEvent += SystemNoneImage;
            system.OpenEvent += OpenList;
        }
        if (m_CustomSideBar is { } custom)
            custom.ActiveNoneImageEvent += CustomNoneImage;
        m_SystemToggle?.OnValueChanged.AddListener(on =>
        {
            if (on)
                SwitchSystemSideBar(true);
        });
        m_CustomToggle?.OnValueChanged.AddListener(on =>
        {
            if (on)
                SwitchSystemSideBar(false);
        });
        m_BackButton?.OnClick.AddListener(() => UIManager.Instance.BackToLastForm(null));
        m_AddFirstButton?.OnClick.AddListener(() => m_CustomSideBar?.AddFirstCatalogEvent());
    }

    public override void OpenView(NoneData model)
    {
        base.OpenView(model);
        SwitchSystemSideBar(m_IsSystemSideBar);
    }

    // Dialogs leave the page up; only a screen that hid it brings it back stale.
    public override void OnResume(object? obj)
    {
        var hidden = !Object.ActiveSelf;
        base.OnResume(obj);
        if (hidden)
            SwitchSystemSideBar(m_IsSystemSideBar);
    }

    public void SwitchSystemSideBar(bool value)
    {
        m_IsSystemSideBar = value;
        m_SystemSideBar?.Object.SetActive(value);
        m_CustomSideBar?.Object.SetActive(!value);
        Log.Info(value ? "切换系统目录" : "切换自定义目录");
        (value ? m_SystemToggle : m_CustomToggle)?.SetIsOnWithoutNotify(true);
        (value ? m_CustomToggle : m_SystemToggle)?.SetIsOnWithoutNotify(false);
        ActiveNoneImage(false);
        if (value)
            m_SystemSideBar?.SetInfo();
        else
            m_CustomSideBar?.SetInfo();
    }

    public void ActiveNoneImage(bool value)
    {
        m_NoneImage?.SetActive(value);
        m_AddFirstButton?.Object.SetActive(value && !m_IsSystemSideBar);
    }

    // A side switched away from may still be loading: only the shown side speaks for the note.
    private void SystemNoneImage(bool value)
    {
        if (m_IsSystemSideBar)
            ActiveNoneImage(value);
    }

    private void CustomNoneImage(bool value)
    {
        if (!m_IsSystemSideBar)
            ActiveNoneImage(value);
    }

    /// <summary>A course root lists the whole course; a catalog only its own chapter.</summary>
    private void OpenList(CatalogData node) =>
        UIManager.Instance.OpenView(
            CollectListView_App.Path,
            new CollectListModel(node.Name, node.productId, node.Pid == -1 ? 0 : node.Id),
            hide: true
        );

    protected override void OnDestroy()
    {
        if (m_SystemSideBar is { } system)
        {
            system.ActiveNoneImageEvent -= SystemNoneImage;
            system.OpenEvent -= OpenList;
            system.OnRelease();
        }
        if (m_CustomSideBar is { } custom)
        {
            custom.ActiveNoneImageEvent -= CustomNoneImage;
            custom.OnRelease();
        }
        m_SystemToggle?.OnValueChanged.RemoveAllListeners();
        m_CustomToggle?.OnValueChanged.RemoveAllListeners();
    }
}
