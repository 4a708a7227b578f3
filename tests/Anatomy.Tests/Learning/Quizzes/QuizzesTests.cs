using Anatomy.Frame.Views;
using Anatomy.Learning.Quizzes;
using Anatomy.Platform.Input;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Tests.Viewer;
using Anatomy.Viewer;

namespace Anatomy.Tests.Learning.Quizzes;

public sealed class QuizzesTests : IDisposable
{
    private const string Questions = """
        [{"id": 7000, "question": "胆汁由哪个器官分泌？", "options": ["胰", "肝", "胃"], "answer": 2},
         {"id": 7001, "question": "最大的消化腺是？", "options": ["肝", "脾"], "answer": 1}]
        """;

    private readonly LearningRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private QuizzesView View => UIManager.Instance.Get<QuizzesView>(QuizzesView.Path)!;

    private StructurePanel Structure => View.m_StructurePanel;

    private KnowledgePanel Knowledge => View.m_KnowledgePanel;

    /// <summary>The host opens the model; the model screen's test button opens the tests over what it shows.</summary>
    private void Open(bool knowledge = false, string courseware = "1000")
    {
        // Debug on: the routines' Info lines are written, and the tests wait on them.
        _rig.Send("initVexel", $$"""{"userId":"7","token":"{{LearningServer.Token}}","debug":1,"apiEnv":0}""");
        _rig.Send(
            "openAnatomy",
            $$"""{"type":0,"productId":"1","coursewareId":"{{courseware}}","mainResourceId":"10","coursewareName":"消化系统"}"""
        );
        _rig.Until(() => ModelController.Instance.ShowModelSplits.Count > 0, "the model");
        _rig.Ui.Step(60);
        UIManager.Instance.OpenView(
            QuizzesView.Path,
            new QuizzesModel { knowledge = knowledge, models = ModelController.Instance.ShowModelDatas }
        );
        _rig.Ui.Step();
    }

    private int Lines(string text) => _rig.World.Log.Recent.Count(l => l.Message.Contains(text));

    private bool Loaded => Lines("课件请求完成") > 0;

    private string Asked => Structure.Data!.Data.name;

    [Fact]
    public async Task LearnerTakesBothTestsAndSwitchingBackClearsTheAnswers()
    {
        await using var server = await LearningServer.StartAsync(Questions);
        server.Serve(_rig.World);
        Open();
        _rig.Until(() => Loaded, "the knowledge questions");
        _rig.Ui.Step(2);
        Assert.Equal("1.请选择：" + Structure.Data!.Data.chName, Structure.m_Title.Value);
        Assert.False(Structure.SumbitBtn.IsInteractable);

        _rig.TapPart(Asked);
        Assert.Equal(StructureState.SelectModel, Structure.Status);
        _rig.Ui.Tap("提交");
        Assert.Equal(StructurePanel.RightText, Structure.m_Result.Value);
        Assert.True(Structure.Data.Correct);

        var first = Asked;
        _rig.Ui.Tap("下一题");
        _rig.TapPart(first);
        _rig.Ui.Tap("提交");
        Assert.Equal(StructurePanel.WrongText, Structure.m_Result.Value);
        // Selecting after submitting changes nothing; the right part can be looked up.
        _rig.TapPart(Asked);
        Assert.Equal(StructureState.Sumbit, Structure.Status);
        _rig.Ui.Tap("查看正确答案");
        Assert.Equal(Asked, ModelController.Instance.GetCurrentSelectModel()?.Name);
        _rig.Ui.SaveScreen("quizzes-structure");

        _rig.Ui.Tap("知识测试");
        Assert.Equal("1.胆汁由哪个器官分泌？", Knowledge.m_Title.Value);
        Assert.True(Knowledge.Pager.DownTopicBtn.IsInteractable);
        _rig.Ui.Tap("B : 肝");
        Assert.Equal("正确答案: B", Knowledge.m_Result.Value);
        Assert.Equal(StructurePanel.RightText, Knowledge.m_ResultLabel.Value);
        Assert.All(Knowledge.m_TopicTogs, t => Assert.False(t.Interactable));
        _rig.Ui.Tap("下一题");
        _rig.Ui.Tap("B : 脾");
        Assert.Equal("正确答案: A", Knowledge.m_Result.Value);
        Assert.Equal(StructurePanel.WrongText, Knowledge.m_ResultLabel.Value);
        Assert.False(Knowledge.Pager.DownTopicBtn.IsInteractable);
        _rig.Ui.SaveScreen("quizzes-knowledge");

        _rig.Ui.Tap("结构测试");
        Assert.All(Structure.StructureList, t => Assert.Null(t.Correct));
        Assert.StartsWith("1.", Structure.m_Title.Value);
        _rig.Ui.Tap("知识测试");
        Assert.All(Knowledge.KnowledgeList.Values, q => Assert.Null(q.Correct));

        _rig.Ui.Press(Key.Escape);
        Assert.False(View.Object.ActiveSelf);
    }

    [Fact]
    public async Task QuestionsArrivingAfterCloseStartNothingAndAnOpenKnowledgeTabShowsThem()
    {
        await using var server = await LearningServer.StartAsync(Questions);
        server.Serve(_rig.World);
        Open(knowledge: true);
        Assert.True(Knowledge.NoKnowledge.ActiveSelf);
        _rig.Until(() => Loaded, "the knowledge questions");
        Assert.False(Knowledge.NoKnowledge.ActiveSelf);
        Assert.Equal("1.胆汁由哪个器官分泌？", Knowledge.m_Title.Value);
        Assert.Equal(1, Lines("切换内容面板"));

        _rig.Ui.Tap("重置");
        _rig.Ui.Press(Key.Escape);
        UIManager.Instance.OpenView(QuizzesView.Path, new QuizzesModel { models = [] });
        // The busy overlay takes taps while the questions load; the back key still closes.
        _rig.Ui.Press(Key.Escape);
        _rig.Until(() => Lines("课件请求完成") == 2, "the late questions");
        Assert.Equal(1, Lines("切换内容面板"));
    }

    /// <summary>
    /// The test view cannot hide parts, and its reset shows again what the learner hid: on a body in layers it asks
    /// only for the parts of the body's own exam, which show with every part on.
    /// </summary>
    [Fact]
    public void TheTestButtonOnABodyInLayersAsksForTheOuterPartsOfTheShownSex()
    {
        _rig.Send("initVexel", $$"""{"userId":"7","token":"{{LearningServer.Token}}","debug":0,"apiEnv":0}""");
        _rig.Send(
            "openAnatomy",
            $$"""{"type":0,"productId":"1","coursewareId":"1000","mainResourceId":"{{ViewerRig.Layered}}","coursewareName":"全身"}"""
        );
        _rig.Until(() => ModelController.Instance.ShowModelSplits.Count == 4, "the whole layered body");
        _rig.Ui.Step(60);
        _rig.Ui.Tap("测试");
        _rig.Until(() => View is { m_StructurePanel.StructureList.Count: > 0 }, "the structure test");
        Assert.Equal(["Heart", "Prostate"], Structure.StructureList.Select(t => t.Data.name));
    }

    [Fact]
    public async Task AnOpenWithoutACoursewareShowsNoKnowledgeNotTheLastOnes()
    {
        await using var server = await LearningServer.StartAsync(Questions);
        server.Serve(_rig.World);
        Open(knowledge: true);
        _rig.Until(() => Loaded, "the knowledge questions");
        Assert.False(Knowledge.NoKnowledge.ActiveSelf);
        _rig.Ui.Press(Key.Escape);
        Open(knowledge: true, courseware: "");
        _rig.Ui.Step(5);
        Assert.Empty(Knowledge.KnowledgeList);
        Assert.True(Knowledge.NoKnowledge.ActiveInTree);
        Assert.False(Knowledge.Btns.ActiveSelf);
    }

    [Fact]
    public void AStructureTestWithNoPartShownStartsCleanAfterAWrongAnswer()
    {
        Open();
        _rig.Until(() => Loaded, "the question load");
        _rig.Ui.Step(2);
        var asked = Asked;
        _rig.Ui.Tap("下一题");
        _rig.TapPart(asked);
        _rig.Ui.Tap("提交");
        Assert.Equal(StructurePanel.WrongText, Structure.m_Result.Value);
        _rig.Ui.Press(Key.Escape);
        UIManager.Instance.OpenView(QuizzesView.Path, new QuizzesModel { models = [] });
        _rig.Ui.Step(2);
        Assert.Equal(StructurePanel.Empty, Structure.m_Title.Value);
        Assert.Equal("", Structure.m_Result.Value);
        Assert.Equal(0, Structure.ErrorBtnCanvasGroup.Alpha);
        Assert.False(Structure.SumbitBtn.IsInteractable);
        _rig.Ui.SaveScreen("quizzes-no-part");
    }

    [Fact]
    public void AFailedQuestionLoadShowsTheEmptyNotice()
    {
        // Nothing listens at the API address.
        Open(knowledge: true);
        _rig.Until(() => Loaded, "the failed question load");
        _rig.Ui.Step();
        Assert.True(Knowledge.NoKnowledge.ActiveInTree);
        Assert.False(Knowledge.Btns.ActiveSelf);
        Assert.Contains(_rig.World.Log.Recent, l => l.Message.Contains(KnowledgePanel.Empty));
        _rig.Ui.SaveScreen("quizzes-empty");
    }

    private static ExamListCallBackData Record(long id, int type, int? right, params int[] optionIds) =>
        new()
        {
            id = id,
            type = new ExamListDataType { type = type },
            question = "题" + id,
            answer = right is null ? [] : [new ExamListanswer { optionId = right }],
            optionList = [.. optionIds.Select(o => new ExamListOption { id = o, content = "项" + o })],
        };

    [Fact]
    public void OnlyGradableSingleChoiceQuestionsComeInOnceAndOptionsGradeByTheirId()
    {
        Open();
        _rig.Until(() => Loaded, "the failed question load");
        Knowledge.GetQuestion([
            Record(1, KnowledgePanel.SingleChoice, 3, 3, 1, 2),
            Record(1, KnowledgePanel.SingleChoice, 1, 1, 2),
            Record(2, 100002, 1, 1, 2),
            Record(3, KnowledgePanel.SingleChoice, null, 1, 2),
            Record(4, KnowledgePanel.SingleChoice, 1, 1, 6),
            Record(5, KnowledgePanel.SingleChoice, 4, 1, 2),
        ]);
        Assert.Equal([1L], Knowledge.KnowledgeList.Keys);
        Assert.Equal(3, _rig.World.Log.Recent.Count(l => l.Message.Contains("已跳过")));

        View.SwitchPanel(true);
        _rig.Ui.Step();
        Assert.False(Knowledge.Pager.DownTopicBtn.Interactable);
        Assert.False(Knowledge.Pager.UpTopicBtn.Interactable);
        // The right option comes first on screen although its id is 3.
        _rig.Ui.Tap("C : 项3");
        Assert.True(Knowledge.KnowledgeList[1].Correct);
        Assert.Equal("正确答案: C", Knowledge.m_Result.Value);
    }
}
