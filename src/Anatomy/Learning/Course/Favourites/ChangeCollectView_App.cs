using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.SideBars;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.Favourites;

/// <summary>
/// Picks the catalog a favourite goes to, among the system catalogs or the learner's own, and optionally a name.
/// The back event runs on every close, after enter too.
/// </summary>
public sealed class ChangeCollectView_App : VGUIView<ChangeCollectModel>
{
    public const string Path = "ChangeCollectView_App";

    public const string NoTarget = "请选择要移动到的目录";

    public Button? m_BackButton;
    public Button? m_EnterButton;
    public Text? m_Title;
    public Text? m_EnterLabel;
    public InputField? m_ContentInputField;
    public Text? m_Placeholder;
    public Toggle? m_SystemToggle;
    public Toggle? m_CustomToggle;
    public SystemTogSideBar? m_SystemSideBar;
    public CustomTogSideBar? m_CustomSideBar;
    public SceneObject? m_InputRow;

    public Action? BackButtonEvent;
    public Action? EnterButtonEvent;
    public Action<string>? SelectCatalogViewEvent;

    /// <summary>
    /// Where the favourite goes: the chosen catalog of the learner's own, or 0 (out of them, back under its
    /// course) when the system side is chosen; system catalogs themselves hold no moved favourites.
    /// </summary>
    public long TargetCatalogId =>
        GlobalVariableManager.Instance.CatalogType == 2 ? m_CustomSideBar?.CurrentCatalogInfo?.Id ?? 0 : 0;

    /// <summary>Whether the chosen side has a listed catalog chosen: with none, nothing would move.</summary>
    public bool HasTarget =>
        (GlobalVariableManager.Instance.CatalogType == 2 ? m_CustomSideBar : (SideBar?)m_SystemSideBar)
            is { CurrentCatalogInfo: { } chosen } bar
        && bar.catalogDatas.Contains(chosen);

    public override void Init()
    {
        m_EnterButton?.OnClick.AddListener(InputFieldOnValueChanged);
        m_BackButton?.OnClick.AddListener(CloseView);
        m_SystemToggle?.OnValueChanged.AddListener(on =>
        {
            if (on)
                SelectSystemSideBar(true);
        });
        m_CustomToggle?.OnValueChanged.AddListener(on =>
        {
            if (on)
                SelectSystemSideBar(false);
        });
        m_SystemSideBar?.OnInit();
        m_CustomSideBar?.OnInit();
    }

    public override void OpenView(ChangeCollectModel model)
    {
        base.OpenView(model);
        ResetView();
        BackButtonEvent = model.BackButtonEvent;
        EnterButtonEvent = model.EnterButtonEvent;
        SelectCatalogViewEvent = model.InputFieldEvent;
        m_InputRow?.SetActive(model.IsInput);
        UpdateTitle(model.Title);
        UpdateEnterLabel(model.EnterLabel);
        UpdateContent(model);
        m_SystemToggle?.SetIsOnWithoutNotify(true);
        m_CustomToggle?.SetIsOnWithoutNotify(false);
        SelectSystemSideBar(true);
    }

    public override void ResetView()
    {
        BackButtonEvent = null;
        SelectCatalogViewEvent = null;
    }

    public void UpdateTitle(string? text)
    {
        if (m_Title is not null)
            m_Title.Value = string.IsNullOrEmpty(text) ? "提示" : text;
    }

    public void UpdateEnterLabel(string? text)
    {
        if (m_EnterLabel is not null && !string.IsNullOrEmpty(text))
            m_EnterLabel.Value = text;
    }

    public void UpdateContent(ChangeCollectModel model)
    {
        if (m_ContentInputField is null || m_Placeholder is null)
            return;
        // The dialog is re-used: each opening starts from its own text, never the last one's.
        m_ContentInputField.Text = model.Content ?? "";
        if (string.IsNullOrEmpty(model.Content))
            m_Placeholder.Value = string.IsNullOrEmpty(model.Placeholder) ? "请输入分组名称" : model.Placeholder;
    }

    public void UpdateInputField(bool value) => m_InputRow?.SetActive(value);

    public void SelectSystemSideBar(bool value)
    {
        GlobalVariableManager.Instance.CatalogType = value ? 1 : 2;
        m_SystemSideBar?.Object.SetActive(value);
        m_CustomSideBar?.Object.SetActive(!value);
        if (value)
            m_SystemSideBar?.SetInfo();
        else
            m_CustomSideBar?.SetInfo();
    }

    public void InputFieldOnValueChanged()
    {
        if (m_ModelData.IsInput)
        {
            var text = m_ContentInputField?.Text ?? "";
            if (text.Length == 0)
            {
                Prompts.Toast("输入的名称不能为空");
                return;
            }
            SelectCatalogViewEvent?.Invoke(text);
        }
        else if (!HasTarget)
        {
            // Nothing would move: the learner is told rather than shown a success.
            Prompts.Toast(NoTarget);
            return;
        }
        else
            EnterButtonEvent?.Invoke();
        CloseView();
    }

    public override void CloseView()
    {
        var back = BackButtonEvent;
        base.CloseView();
        back?.Invoke();
    }

    protected override void OnDestroy()
    {
        m_BackButton?.OnClick.RemoveAllListeners();
        m_EnterButton?.OnClick.RemoveAllListeners();
    }
}
