using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Learning.Course.Browser;

/// <summary>The material-type tabs: one toggle per type, shown only for the types a chapter offers.</summary>
public sealed class ContentOptionWidget : WidgetBase
{
    /// <summary>The tab of each type from HumanBody to Anims3d, in that order.</summary>
    public Toggle?[] Toggles = new Toggle?[11];
    public Button? ClickButton;
    public Button? AnyButton;
    public List<DisplayType> excludeList = [];
    public ToggleGroup? m_ToggleGroup;

    /// <summary>Scrolls the tabs sideways when they are wider than the bar.</summary>
    public ScrollRect? m_ScrollRect;

    public event Action? ClickEvent;
    public event Action? AnyEvent;
    public event Action? CloseEvent;

    /// <summary>Raised with the type whose tab turned on.</summary>
    public event Action<DisplayType>? TypeEvent;

    public override void OnInit()
    {
        for (var i = 0; i < Toggles.Length; i++)
        {
            var type = (DisplayType)i;
            Toggles[i]
                ?.OnValueChanged.AddListener(on =>
                {
                    Paint(type);
                    if (!on)
                        return;
                    TypeEvent?.Invoke(type);
                    CloseEvent?.Invoke();
                });
        }
        ClickButton?.OnClick.AddListener(() => ClickEvent?.Invoke());
        AnyButton?.OnClick.AddListener(() => AnyEvent?.Invoke());
    }

    public override void OnRelease() { }

    public void RefrashShow(List<DisplayType> list)
    {
        for (var i = 0; i < Toggles.Length; i++)
        {
            if (Toggles[i] is not { } t)
                continue;
            var shown = list.Contains((DisplayType)i) && !excludeList.Contains((DisplayType)i);
            if (!shown && t.IsOn)
                t.IsOn = false;
            t.Object.SetActive(shown);
        }
    }

    /// <summary>Hides every tab while another chapter's types are on their way; the chosen one stays chosen.</summary>
    public void HideAll()
    {
        foreach (var t in Toggles)
            t?.Object.SetActive(false);
    }

    public void SetIsOnWithoutNotify(DisplayType type, bool value)
    {
        var i = (int)type;
        if (i < 0 || i >= Toggles.Length || Toggles[i] is not { } toggle)
            return;
        foreach (var t in Toggles)
            if (t is { IsOn: true } && t != toggle)
            {
                t.SetIsOnWithoutNotify(false);
                PaintToggle(t);
            }
        toggle.SetIsOnWithoutNotify(value);
        PaintToggle(toggle);
        if (value)
            Reveal(toggle);
    }

    // A tab chosen elsewhere may lie scrolled out of this row.
    private void Reveal(Toggle toggle)
    {
        if (m_ScrollRect is not null && toggle.Object.ActiveInTree)
            m_ScrollRect.Reveal((Anatomy.Platform.UI.RectTransform)toggle.Object.Transform);
    }

    /// <summary>Raises the tab that is on again, or turns the first shown tab on.</summary>
    public void ResrashSelect()
    {
        var shown = Toggles.Where(t => t is { Object.ActiveSelf: true }).Select(t => t!).ToList();
        if (shown.FirstOrDefault(t => t.IsOn) is { } on)
        {
            Reveal(on);
            on.OnValueChanged.Invoke(true);
            return;
        }
        if (shown.FirstOrDefault() is not { } first)
            return;
        first.SetIsOnWithoutNotify(true);
        Reveal(first);
        first.OnValueChanged.Invoke(true);
    }

    private void Paint(DisplayType type)
    {
        if (Toggles[(int)type] is { } t)
            PaintToggle(t);
    }

    private static void PaintToggle(Toggle t)
    {
        if (t.Object.GetComponentInChildren<Text>() is { } label)
        {
            label.Color = t.IsOn ? T.Accent : T.TextSecondary;
            label.Bold = t.IsOn;
        }
        if (t.Checkmark is { } chip)
            chip.Enabled = t.IsOn;
    }
}
