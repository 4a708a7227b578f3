/*
 * Pushes texts, colours and visibility into the controls of one menu row and holds only the layer
 * and the exam flag itself. Every control but the sub-entry array may be unassigned, and its
 * refresh then does nothing. Folding goes through ArrowOnValueChanged, which switches the
 * sub-entries and the arrow together so that they agree.
 */
using System.Numerics;
using Anatomy.Frame.UI.Handles;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.SideBars.Menu;

/// <summary>A collapsible menu row of a side bar: label, count, arrow, check mark and its fixed sub-entries.</summary>
public sealed class MenuView_App : Component
{
    public const float Indent = 25;

    public Icon? m_Arrows;
    public Toggle? m_ArrowsToggle;
    public ButtonBase? m_CilckButton;
    public Text? m_Label;
    public Text? m_Number;
    public SubjectView_App[] m_SubjectWidgets = [];
    public RectTransform? m_MenuPanel;
    public Graphic? m_Checkmark;
    private int m_Layer;
    private bool m_ModelExamStatus;

    /// <summary>
    /// Setting the layer moves the panel at once; layer 2, for instance, puts it at x = 25 * 2 = 50
    /// and leaves y alone.
    /// </summary>
    public int Layer
    {
        get => m_Layer;
        set
        {
            m_Layer = value;
            RefreshIndent();
        }
    }

    public SubjectView_App this[int index]
    {
        get => m_SubjectWidgets[index];
        set => m_SubjectWidgets[index] = value;
    }

    public int SubjectViewCount => m_SubjectWidgets.Length;

    /// <summary>Deeper rows move their panel to the right, a step per layer.</summary>
    private void RefreshIndent()
    {
        if (m_MenuPanel is not null)
            m_MenuPanel.AnchoredPosition = new Vector2(Indent * m_Layer, m_MenuPanel.AnchoredPosition.Y);
    }

    public void RefreshColor(bool selected)
    {
        var ink = MenuInk.Of(selected);
        if (m_Label is not null)
            m_Label.Color = ink;
        if (m_Arrows is not null)
            m_Arrows.Color = ink;
        if (m_Number is not null)
            m_Number.Color = ink;
    }

    public void UpdateStatus(bool isModelExam) => m_ModelExamStatus = isModelExam;

    /// <summary>
    /// Switches the sub-entries' whole objects, so a hidden entry is inactive rather than just
    /// invisible. An empty array is fine, but a null element would throw here.
    /// </summary>
    public void RefreshSubject(bool value)
    {
        foreach (var s in m_SubjectWidgets)
            s.Object.SetActive(value);
    }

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
    /// True sets the arrow to 0 degrees about z, false to -90.
    /// </summary>
    public void SetRevolve(bool value)
    {
        if (m_Arrows is not null)
            m_Arrows.Object.Transform.LocalEulerAngles = new Vector3(0, 0, value ? 0 : -90);
    }

    /// <summary>
    /// The arrow gets the opposite value: unfolding passes true, shows the sub-entries and turns
    /// the arrow to -90; folding hides them and returns it to 0.
    /// </summary>
    public void ArrowOnValueChanged(bool value)
    {
        RefreshSubject(value);
        SetRevolve(!value);
    }

    public void OnClickEvent() => MenuInk.LogOpen(m_ModelExamStatus);

    public void RefreshCheckmark(bool show)
    {
        if (m_Checkmark is not null)
            m_Checkmark.Enabled = show;
    }

    public void ShowNumber(bool value) => m_Number?.Object.SetActive(value);
}
