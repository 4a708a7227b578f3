/*
 * Drives the exam screen end to end: the host's open command brings it up, and taps on parts and
 * buttons answer, page and submit. Open sends the command and waits for questions, Asked tells
 * which part the current question wants, and Answer picks a part and confirms it. Results are read
 * from the view's own state, from the toasts, and in one test from the records a local server
 * stored. Tests that need another model, an empty exam or another window size prepare that before
 * the view opens.
 */
using Anatomy.Frame.Views;
using Anatomy.Learning.Exam;
using Anatomy.Platform.Input;
using Anatomy.Tests.Viewer;
using Anatomy.Viewer;

namespace Anatomy.Tests.Learning.Exam;

public sealed class ExamTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own booted
    /// world.
    /// </summary>
    private readonly LearningRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up afresh on each use. It can still be null until the exam has opened, which is why
    /// the waits below test it with a pattern or a null check.
    /// </summary>
    private VisualExamView View => UIManager.Instance.Get<VisualExamView>(VisualExamView.Path)!;

    private void Open()
    {
        _rig.OpenExam();
        _rig.Until(() => View is { Questions.Count: > 0 }, "the exam's questions");
        // Gives the screen time to settle before taps are aimed at it.
        _rig.Ui.Step(60);
    }

    /// <summary>
    /// The object name of the part the current question asks for, in the form TapPart takes.
    /// </summary>
    private string Asked => View.Current!.ModelInfoData.name;

    /// <summary>
    /// Picks the part on the body, then presses the confirm button. The pick has to come first, as
    /// the button takes no press without one.
    /// </summary>
    private void Answer(string part)
    {
        _rig.TapPart(part);
        _rig.Ui.Tap("确认");
    }

    [Fact]
    public async Task LearnerAnswersRightWrongAndNotAndTheServerKeepsTwoOneZero()
    {
        // The empty array is the courseware's list of practice questions; the exam's questions are
        // there all the same.
        await using var server = await LearningServer.StartAsync("[]");
        // Comes before the exam opens, so that its requests carry the server's address and token.
        server.Serve(_rig.World);
        // A lower bound for the exam's start time, so it has to be read before opening.
        var before = Anatomy.Frame.Utility.TimeHelper.GetTimeZone();
        Open();
        Assert.Equal("消化系统", View.m_TitleLabel.Value);
        Assert.Equal($"1/{View.MaxPageIndex}", View.m_PageLabel.Value);
        Assert.True(View.StartTime >= before);

        // Both are kept now because Current moves on with the page, while the wrong answer and the
        // stored record are checked against the first question later.
        var first = Asked;
        var firstQuestion = View.Current!.ModelInfoData;
        Assert.False(View.m_TopicWidget.m_EnterBtn.IsInteractable);
        _rig.TapPart(first);
        Assert.True(View.m_TopicWidget.m_EnterBtn.IsInteractable);
        _rig.Ui.Tap("确认");
        // Confirming gives no verdict yet: the state stays Doing until the submission, even for a
        // right answer.
        Assert.Equal(TopicState.Doing, View.Current!.TopicState);
        Assert.False(View.m_TopicWidget.m_EnterBtn.Object.ActiveSelf);
        // A confirmed question no longer follows the selection.
        _rig.TapPart(first);
        Assert.Equal(TopicState.Doing, View.m_TopicWidget.Shown);
        _rig.Ui.SaveScreen("exam-confirmed");

        _rig.Ui.Tap("下一题");
        // The first question's part, given to the second question, serves as the wrong answer.
        Answer(first);
        _rig.Ui.Tap("下一题");
        var third = Asked;
        _rig.Ui.Tap("提交");
        Assert.False(View.m_SubmitBtn.Object.ActiveSelf);
        // The third question was never answered, so submitting turns it into an error of its own
        // kind and offers the look button.
        Assert.Equal(TopicState.UndoError, View.Current!.TopicState);
        Assert.True(View.m_TopicWidget.m_LookBtn.Object.ActiveSelf);
        // The submission's request holds the busy overlay up until it is answered.
        _rig.Until(() => UIManager.Instance.m_UploadView?.Object.ActiveSelf != true, "the submission's answer");
        _rig.Ui.Tap("查看答案");
        // Looking at the answer selects the asked part on the body.
        Assert.Equal(third, ModelController.Instance.GetCurrentSelectModel()?.Name);
        _rig.Until(() => _rig.Toasts.Contains(VisualExamView.Submitted), "the submission's answer");
        _rig.Ui.SaveScreen("exam-submitted");

        var record = Assert.Single(server.Exams());
        var results = record["contentDataList"]!.Select(q => (int)q["result"]!).ToList();
        // Results follow the order of the questions: 2 for right, 1 for wrong, 0 for unanswered.
        // Whatever lies beyond the third was not reached and is 0 too.
        Assert.Equal([2, 1, 0], results.Take(3));
        Assert.All(results.Skip(3), r => Assert.Equal(0, r));
        var firstRecord = record["contentDataList"]![0]!;
        Assert.Equal(
            (firstQuestion.id, firstQuestion.chName),
            ((long)firstRecord["questionId"]!, (string)firstRecord["title"]!)
        );
        // The courseware that OpenExam names by default.
        Assert.Equal(1000, (long)record["coursewareId"]!);
        Assert.Equal(10, (long)record["modelId"]!);
        Assert.Equal(View.StartTime, (long)record["startTime"]!);
    }

    [Fact]
    public void AFailedSubmissionSaysSoAndTheSameRecordGoesAgain()
    {
        // Nothing listens at the API address: every send fails in transport.
        Open();
        Answer(Asked);
        _rig.Ui.Tap("提交");
        _rig.Until(() => _rig.Toasts.Contains(VisualExamView.SubmitFailed), "the failed submission");
        // The submit button comes back after the failure, which is what makes the second try
        // possible.
        Assert.True(View.m_SubmitBtn.Object.ActiveSelf);
        Assert.DoesNotContain(VisualExamView.Submitted, _rig.Toasts);
        // The answers stay locked: another tap changes nothing.
        _rig.TapPart(Asked);
        // The verdict was given on submitting and does not depend on the send succeeding.
        Assert.Equal(TopicState.Correct, View.Current!.TopicState);
        _rig.Ui.Tap("提交");
        // Toasts accumulate, so the second failure shows as a count of two; waiting for mere
        // presence would pass at once on the first.
        _rig.Until(() => _rig.Toasts.Count(t => t == VisualExamView.SubmitFailed) == 2, "the second failure");
    }

    [Fact]
    public void NextAndPreviousStopAtTheEndsAndANewExamStartsWithNextUsable()
    {
        Open();
        var n = View.MaxPageIndex;
        // Fewer pages would hardly tell the ends from the middle.
        Assert.True(n >= 3);
        // n - 1 taps lead from page 1 to page n: with 5 pages, i runs from 1 to 4.
        for (var i = 1; i < n; i++)
            _rig.Ui.Tap("下一题");
        Assert.Equal($"{n}/{n}", View.m_PageLabel.Value);
        // Arriving on the last page leaves the button usable. It is the tap past the end that
        // disables it, without changing the page.
        Assert.True(View.m_NextBtn.Interactable);
        _rig.Ui.Tap("下一题");
        Assert.Equal($"{n}/{n}", View.m_PageLabel.Value);
        Assert.False(View.m_NextBtn.Interactable);
        Assert.True(View.m_PreviousBtn.Interactable);

        // Escape leaves the exam and reports it to the host. The exam opened next must not inherit
        // the disabled button, the page or the answers.
        _rig.Ui.Press(Key.Escape);
        Assert.Contains(_rig.Viewer.Events, e => e.Contains("finishVexel"));
        Open();
        Assert.True(View.m_NextBtn.Interactable);
        Assert.False(View.m_PreviousBtn.Interactable);
        Assert.Equal($"1/{n}", View.m_PageLabel.Value);
        Assert.All(View.Questions, q => Assert.Equal(TopicState.OnUndo, q.TopicState));
    }

    /// <summary>The systematic module, and the sectional one whose coursewares name the systematic model.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ALayeredBodysExamAsksForItsOwnPartsOfTheShownSexWhileItsModelScreenShowsAll(int module)
    {
        // The model screen comes first and shows all four parts; the exam on the same body then
        // asks for two of them.
        _rig.Viewer.Open(_rig.Viewer.Viewer.OpenModel(ViewerRig.Layered, isAdjoin: false));
        Assert.Equal(4, _rig.Viewer.Viewer.ShowModelDatas.Count);

        _rig.Send(
            "openExam",
            $$"""{"type":{{module}},"productId":"1","coursewareId":"1000","mainResourceId":"{{ViewerRig.Layered}}","coursewareName":"全身","modelName":"human"}"""
        );
        _rig.Until(() => View is { Questions.Count: > 0 }, "the exam's questions");
        Assert.Equal(["Heart", "Prostate"], View.Questions.Select(q => q.ModelInfoData.name));
    }

    [Fact]
    public void AnExamWithoutQuestionsSaysSoAndOffersNothingToPress()
    {
        // Sent by hand because Open waits for at least one question, and model 999 yields none.
        _rig.Send(
            "openExam",
            """{"type":0,"productId":"1","coursewareId":"1000","mainResourceId":"999","coursewareName":"空"}"""
        );
        _rig.Until(() => View?.m_EmptyLabel.Object.ActiveInTree == true, "the empty exam");
        Assert.False(View.m_SubmitBtn.Interactable);
        Assert.False(View.m_PreviousBtn.Interactable);
        Assert.False(View.m_NextBtn.Interactable);
        // Taps on the disabled buttons must leave the page label as it is.
        _rig.Ui.Tap("下一题");
        _rig.Ui.Tap("提交");
        Assert.Equal("0/0", View.m_PageLabel.Value);
        _rig.Ui.SaveScreen("exam-empty");
    }

    /// <summary>
    /// A narrow upright window and a wide low one, where the rail and the sheet compete for room.
    /// </summary>
    [Theory]
    [InlineData(320, 640)]
    [InlineData(1200, 420)]
    public void TheRailEndsAboveTheQuestionSheetAndAWrongAnswersVerdictClearsItsPill(int width, int height)
    {
        // Set before opening, so the view is laid out for this size from the start.
        var window = Anatomy.Platform.Scene.Screen.Of(_rig.World);
        (window.Width, window.Height) = (width, height);
        Open();
        var rail = View.m_LeftRail!;
        var card = Rect(rail);
        var sheet = Rect(View.m_TopicWidget.GetComponentInParent<Anatomy.Platform.UI.Graphics.Image>()!);
        // Screen y grows upwards, so the rail's lower edge must not lie below the sheet's top.
        Assert.True(card.Y >= sheet.YMax, $"the rail {card} runs under the sheet {sheet}");
        // A tool shows whole or scrolls out of sight: none is cut by the rail's list.
        var list = Rect(rail.Object.GetComponentInChildren<Anatomy.Platform.UI.RectMask>()!);
        foreach (var tool in rail.Tools)
        {
            var r = Rect(tool);
            // Half a unit of slack absorbs rounding. A tool passes when it lies wholly inside the
            // list, wholly below it or wholly above it.
            var whole = r.Y >= list.Y - 0.5f && r.YMax <= list.YMax + 0.5f;
            Assert.True(whole || r.YMax <= list.Y + 0.5f || r.Y >= list.YMax - 0.5f, $"{r} cut by the list {list}");
        }
        // Its chevron stands in sight and folds it.
        var fold = Rect(View.m_ExpendTog!);
        Assert.True(fold.Y >= sheet.YMax && fold.YMax <= card.YMax, $"the chevron at {fold}");
        _rig.Ui.Tap(fold.Center);
        Assert.False(View.IsExpend);
        _rig.Ui.Step(60);
        // The rectangle is read again because folding may have moved the chevron.
        _rig.Ui.Tap(Rect(View.m_ExpendTog!).Center);
        Assert.True(View.IsExpend);

        // Nothing was answered, so the submission brings up the error verdict and the look button
        // together.
        _rig.Ui.Tap("提交");
        _rig.Until(() => View.m_TopicWidget.m_LookBtn.Object.ActiveInTree, "the verdict");
        var (verdict, pill) = (Rect(View.m_TopicWidget.m_ErrorImg), Rect(View.m_TopicWidget.m_LookBtn));
        // The two may touch: an overlap of less than one square unit is let through.
        Assert.True(verdict.Intersect(pill).Width * verdict.Intersect(pill).Height < 1, $"{verdict} on {pill}");
        Assert.True(pill.XMax <= width && verdict.X >= 0, $"{verdict} and {pill} in a window {width} wide");
    }

    /// <summary>
    /// Works for components on UI objects only; the cast fails for any other transform.
    /// </summary>
    private static Anatomy.Platform.UI.UiRect Rect(Anatomy.Platform.Scene.Component c) =>
        ((Anatomy.Platform.UI.RectTransform)c.Object.Transform).ScreenRect();
}
