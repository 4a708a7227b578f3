/*
 * Builds the test screen's widget tree in code and hands the finished widgets to the components
 * that drive it. Register ties Build to QuizzesView.Path in a world's templates. Build makes the
 * top bar, the tool rail and the sheet, and calls Structure and Knowledge for the two panels,
 * which share one group. Each of those adds its panel component, fills its fields and takes its
 * paging buttons from Nav; QuizzesView's own fields are filled in the With callback.
 */
using Anatomy.Learning.Exam;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Learning.Quizzes;

/// <summary>The tests: back and the two tabs on top, the tool rail at the left, the test's sheet below.</summary>
public static class QuizzesTemplate
{
    /// <summary>
    /// Rows built for each question. It sets the length of m_TopicTogs, so options past the fifth
    /// are not shown, and it matches the five letters of KnowledgePanel.TitleContent.
    /// </summary>
    public const int Options = 5;
    public const float SheetHeight = 330;

    public static void Register(World world) => world.Templates.Register<QuizzesView>(QuizzesView.Path, Build);

    public static SceneObject Build(Transform? parent)
    {
        // Held until Build returns, so the whole tree is made inside this scope.
        using var _ = World.Current.Building();
        var back = BackButton();
        var tabs = Tabs("结构测试", "知识测试");
        // The order follows the labels given to Tabs: index 0 becomes the structure tab and index
        // 1 the knowledge tab. QuizzesView.SwitchPanel selects tabs by the same numbers.
        var toggles = tabs.Object.GetComponentsInChildren<Toggle>();
        // The two tabs stand in the bar's middle, as a title would.
        tabs.Object.GetComponent<LayoutGroup>()!.Along = Align.Center;
        var top = Fill(Rgba.Clear, back.At(Anchor.Left, T.Touch, T.Touch, 4), tabs.At(Anchor.Center, 190, 36))
            .Named("Top")
            .Band(T.BarHeight, offset: 40);
        ToolButton reset = Tool(I.Reset, "重置"),
            split = Tool(I.Split, "拆分"),
            background = Tool(I.Background, "背景");
        var rail = ModelToolRail.Build(reset, split, background);
        // The split tool stands in the shared rail, but the structure panel is handed both the
        // tool and its toggle.
        var structure = Structure(ModelToolRail.ToggleTool(split), split);
        var knowledge = Knowledge();
        var sheet = Sheet(SheetHeight, Group(structure, knowledge).Size(height: SheetHeight)).Named("TestSheet");
        // The rail's height comes to 3 * 49 + 36 = 183.
        var canvas = View(QuizzesView.Path, 0, top, rail.At(Anchor.TopLeft, 44, 3 * 49 + 36, 8, -125), sheet);
        return canvas
            .With<QuizzesView>(v =>
            {
                // QuizzesView declares most of these with null!, so leaving out a button or toggle
                // would surface as a null reference when Init adds its listeners.
                v.m_BackBtn = back;
                v.m_LeftUnfoldTog = ModelToolRail.FoldToggle(rail);
                v.m_LeftUnfoldPanel = rail.With<CanvasGroup>();
                v.m_ResetBtn = reset.Button;
                v.m_BackgroundBtn = background.Button;
                v.m_StructureTog = toggles[0];
                v.m_KnowledgeTog = toggles[1];
                v.m_StructurePanel = structure;
                v.m_KnowledgePanel = knowledge;
                v.m_Tabs = tabs;
                v.m_LeftRail = rail;
                v.m_BarInk = [back.GetComponentInChildren<Icon>()!];
            })
            .Mount(parent);
    }

    /// <summary>
    /// Lays out the structure test and fills its component's fields, including the split widgets
    /// that live outside the panel.
    /// </summary>
    private static StructurePanel Structure(Toggle splitToggle, ToolButton splitTool)
    {
        var title = Label("", T.Large + 1, bold: true).Named("StructureTitle");
        var result = Label("", T.Large, align: Align.Center, markup: true).Named("StructureResult");
        var submit = PrimaryButton("提交");
        var error = SecondaryButton("查看正确答案");
        var (nav, up, down) = Nav();
        var panel = Group(
            title.Band(56, offset: 16, inset: T.Margin),
            result.Band(28, offset: 84),
            Fill(Rgba.Clear, submit.At(Anchor.Center, 120, 36)).Named("Submit").Band(44, offset: 124),
            Fill(Rgba.Clear, error.At(Anchor.Center, 130, 32)).Named("Error").Band(44, offset: 124),
            nav
        );
        var p = panel.Object.AddComponent<StructurePanel>();
        p.m_CanvasGroup = panel.Object.AddComponent<CanvasGroup>();
        p.m_Title = title;
        p.m_Result = result;
        p.m_SplitToggle = splitToggle;
        p.m_SplitTool = splitTool;
        p.Pager.UpTopicBtn = up;
        p.Pager.DownTopicBtn = down;
        p.SumbitBtn = submit;
        p.ErrorBtn = error;
        // The group goes on the button's parent, the Submit wrapper made above, so this has to
        // come after the button is placed in it.
        p.SumbitBtnCanvasGroup = submit.Object.Transform.Parent!.Object.AddComponent<CanvasGroup>();
        p.ErrorBtnCanvasGroup = error.Object.Transform.Parent!.Object.AddComponent<CanvasGroup>();
        return p;
    }

    /// <summary>
    /// Builds the question block, the paging bar and the empty notice side by side in one group.
    /// KnowledgePanel.RefreshTopic shows either the first two or the notice, depending on whether
    /// there are questions.
    /// </summary>
    private static KnowledgePanel Knowledge()
    {
        var title = Label("", T.Large + 1, bold: true).Named("KnowledgeTitle");
        var labels = new Text[Options];
        var options = new Toggle[Options];
        var rows = new El[Options];
        for (var i = 0; i < Options; i++)
            rows[i] = Option(out labels[i], out options[i]);
        var list = Column(6, rows);
        var result = Label("", T.Body, T.TextSecondary).Named("RightAnswer");
        var verdict = Label("", T.Large, align: Align.End, markup: true).Named("Verdict");
        var question = Group(
            title.Band(48, offset: 12, inset: T.Margin),
            Group(list).Stretch(T.Margin, 96, T.Margin, 62),
            result.Band(24, top: false, offset: 66, inset: T.Margin),
            verdict.Band(24, top: false, offset: 66, inset: T.Margin)
        );
        question.Object.Name = "KnowledgeQuestion";
        var (nav, up, down) = Nav();
        var empty = Label("暂无知识测试题", T.Large, T.TextSecondary, align: Align.Center).Named("NoKnowledge");
        var panel = Group(question, nav, empty.Band(60, offset: 100));
        var p = panel.Object.AddComponent<KnowledgePanel>();
        p.m_CanvasGroup = panel.Object.AddComponent<CanvasGroup>();
        p.m_Title = title;
        p.m_Topics = labels;
        p.m_TopicTogs = options;
        p.m_Result = result;
        p.m_ResultLabel = verdict;
        // The panel's constructor gives its pager only a callback, so the buttons are supplied
        // here.
        p.Pager.UpTopicBtn = up;
        p.Pager.DownTopicBtn = down;
        p.NoKnowledge = empty.Object;
        p.KnowledgeQuestion = question.Object;
        p.Btns = nav.Object;
        return p;
    }

    /// <summary>An option row: its text on a soft card that turns the accent's tint while chosen.</summary>
    private static Image Option(out Text label, out Toggle toggle)
    {
        label = Label("", T.Large).Named("OptionText");
        var chosen = Fill(T.AccentSoft).Named("Chosen");
        chosen.CornerRadius = 8;
        // The highlight lies inside the row and must not catch the taps meant for the row's
        // toggle.
        chosen.BlocksRays = false;
        var row = Fill(T.Page, chosen, label.Fill(12, 0, 12, 0)).Named("Option");
        row.CornerRadius = 8;
        row.Size(height: 36);
        toggle = row.With<Toggle>();
        toggle.Tinted = row;
        toggle.Checkmark = chosen;
        return row;
    }

    /// <summary>
    /// Builds a bar with the previous and next buttons. Each panel calls this for its own pair, so
    /// the two pagers share no buttons.
    /// </summary>
    private static (RectTransform Nav, Button Up, Button Down) Nav()
    {
        var up = SecondaryButton("上一题");
        var down = SecondaryButton("下一题");
        var nav = Group(up.At(Anchor.Left, 64, 28, T.Margin), down.At(Anchor.Right, 64, 28, -T.Margin));
        nav.Object.AddComponent<Image>().Color = Rgba.Clear;
        // The anchors stretch the bar along its parent's bottom edge, so a SizeDelta x of 0 means
        // full width. With the pivot at the bottom, a height of 52 and a lift of 8, it spans 8 to
        // 60, just under the knowledge panel's result band, which starts at 66.
        nav.AnchorMin = new System.Numerics.Vector2(0, 0);
        nav.AnchorMax = new System.Numerics.Vector2(1, 0);
        nav.Pivot = new System.Numerics.Vector2(0.5f, 0);
        nav.SizeDelta = new System.Numerics.Vector2(0, 52);
        nav.AnchoredPosition = new System.Numerics.Vector2(0, 8);
        nav.Object.Name = "Nav";
        return (nav, up, down);
    }
}
