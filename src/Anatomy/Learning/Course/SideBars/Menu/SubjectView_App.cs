/*
 * Sets the texts, ink and check mark of one sub-entry, skipping any control left unassigned.
 * Colours come from the same MenuInk the parent row uses, so both levels change ink alike. The
 * exam flag is only stored, and read again when a click is logged.
 */
using Anatomy.Frame.UI.Handles;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.SideBars.Menu;

/// <summary>One sub-entry of a menu row: label, count and check mark.</summary>
public sealed class SubjectView_App : Component
{
    public Text? m_Label;
    public Text? m_Number;
    public ButtonBase? m_CilckButton;
    public Graphic? m_Checkmark;
    private bool m_ModelExamStatus;

    public void UpdateStatue(bool isModelExam) => m_ModelExamStatus = isModelExam;

    public void RefreshLabel(string text)
    {
        if (m_Label is not null)
            m_Label.Value = text;
    }

    public void RefreshNumber(string text)
    {
        if (m_Number is not null)
            m_Number.Value = text;
    }

    /// <summary>
    /// Deactivates the whole entry; the parent row's RefreshSubject(true) would show it again,
    /// since it activates each entry in its array.
    /// </summary>
    public void HideSelf() => Object.SetActive(false);

    public void RefreshColor(bool selected)
    {
        var ink = MenuInk.Of(selected);
        if (m_Label is not null)
            m_Label.Color = ink;
        if (m_Number is not null)
            m_Number.Color = ink;
    }

    public void OnClickEvent() => MenuInk.LogOpen(m_ModelExamStatus);

    public void RefreshCheckmark(bool show)
    {
        if (m_Checkmark is not null)
            m_Checkmark.Enabled = show;
    }

    public void ShowNumber(bool value) => m_Number?.Object.SetActive(value);
}
