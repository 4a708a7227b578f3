/*
 * Shows one question and turns its state into visible marks and buttons. SetInfo binds a TopicInfo
 * and hands its state to RefreshState, which can also be called alone to change the display.
 * Confirm is passed on as an event, while look-up goes straight to the ModelController.
 */
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Viewer;

namespace Anatomy.Learning.Exam;

/// <summary>The panel of the question shown: the part's name, its state marks, confirm and look-up.</summary>
public sealed class TopicWidget : WidgetBase
{
    public Text m_NameLabel = null!;
    public Graphic m_DoImg = null!;
    public Graphic m_UnDoImg = null!;
    public Graphic m_CorrectImg = null!;
    public Graphic m_ErrorImg = null!;
    public Button m_EnterBtn = null!;
    public Button m_LookBtn = null!;
    public TopicInfo? TopicInfo;

    /// <summary>The confirm press; the view owns what a confirmed answer means.</summary>
    public event Action? Confirmed;

    public TopicState Shown { get; private set; } = TopicState.OnUndo;

    public override void OnInit()
    {
        m_EnterBtn.OnClick.AddListener(() => Confirmed?.Invoke());
        m_LookBtn.OnClick.AddListener(OnLook);
    }

    public override void OnRelease() { }

    /// <summary>
    /// Closes the shown answer when the panel goes away; Current may be null here, and then nothing
    /// is done.
    /// </summary>
    protected override void OnDisable() => ModelController.Current?.ClosedCorrectModel();

    public void SetInfo(TopicInfo info)
    {
        TopicInfo = info;
        m_NameLabel.Value = info.ModelInfoData.chName;
        RefreshState(info.TopicState);
    }

    public void UpdateName(string name) => m_NameLabel.Value = name;

    /// <summary>
    /// Changes only the display and Shown, not the question's own TopicState. UndoError, for
    /// example, shows the unanswered mark, the error mark and the look-up button, with confirm
    /// hidden.
    /// </summary>
    public void RefreshState(TopicState state)
    {
        Shown = state;
        var answered = state is TopicState.Doing or TopicState.Correct or TopicState.Error;
        m_DoImg.Object.SetActive(answered);
        m_UnDoImg.Object.SetActive(!answered);
        m_CorrectImg.Object.SetActive(state == TopicState.Correct);
        m_ErrorImg.Object.SetActive(state is TopicState.Error or TopicState.UndoError);
        m_EnterBtn.Object.SetActive(state is TopicState.Undo or TopicState.OnUndo);
        // OnUndo shows the confirm button greyed out; Undo, with a part selected, makes it
        // pressable.
        m_EnterBtn.Interactable = state == TopicState.Undo;
        m_LookBtn.Object.SetActive(state is TopicState.Error or TopicState.UndoError);
    }

    private void OnLook()
    {
        if (TopicInfo is null)
            return;
        ModelController.Instance.ShowCorrectModel(TopicInfo.ModelInfoData);
        Log.Info("查看");
    }
}
