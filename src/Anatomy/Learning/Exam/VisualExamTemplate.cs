/*
 * Builds the exam screen in code and hands its controls to the VisualExamView. Register ties the
 * Build method to the view's path and installs the open command, so it has to run before an exam
 * can be opened this way. Build makes the bar, rail and question sheet, with Question and Wire
 * making the lower part, then assigns the view's fields and mounts the result under the given
 * parent.
 */
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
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

namespace Anatomy.Learning.Exam;

/// <summary>The exam screen: back, the course name and submit on top, the tool rail at the left, the question sheet below.</summary>
public static class VisualExamTemplate
{
    public static readonly Rgba Right = Rgba.Hex("#13C669");
    public static readonly Rgba Wrong = Rgba.Hex("#F5483B");

    /// <summary>Registers the template and lets "openExam" open the view.</summary>
    public static void Register(World world)
    {
        world.Templates.Register<VisualExamView>(VisualExamView.Path, Build);
        AppHooks.Of(world).OpenExam = command =>
        {
            var ui = UIManager.Instance;
            var model = new VisualExamModel { info = command };
            if (!ui.Stack.Contains(VisualExamView.Path))
            {
                ui.OpenView(VisualExamView.Path, model);
                return;
            }
            // An exam already open starts again, on top: refused, its load would never report its end to the host.
            while (ui.Stack.First() != VisualExamView.Path && ui.BackToLastForm(null)) { }
            ui.Get<VisualExamView>(VisualExamView.Path)?.OpenView(model);
        };
    }

    /// <summary>
    /// Shared by the layout and the rail's KeepRoom call, which reserves 125 + 142 + 8 = 275;
    /// changing either constant moves both together.
    /// </summary>
    private const float RailTop = 125,
        SheetHeight = 142;

    public static SceneObject Build(Transform? parent)
    {
        using var _ = World.Current.Building();
        var back = BackButton();
        var submit = TextButton("提交");
        var bar = Bar("", back, submit);
        // Takes the first Text found under the bar, so the view's title label depends on the order
        // in which the bar holds its children.
        var title = bar.Object.GetComponentInChildren<Text>()!;
        ToolButton reset = Tool(I.Reset, "重置"),
            split = Tool(I.Split, "拆分"),
            background = Tool(I.Background, "背景");
        var rail = ModelToolRail.Build(reset, split, background);
        // In a low window the rail ends above the question sheet, on a whole tool.
        rail.KeepRoom(RailTop + SheetHeight + 8);
        // Turning the tool into a toggle disables its Button, so the view gets this toggle for
        // splitting, while reset and background are handed over as plain buttons.
        var splitToggle = ModelToolRail.ToggleTool(split);
        var widget = Question(out var previous, out var page, out var next, out var empty, out var sheet);
        var canvas = View(
            VisualExamView.Path,
            0,
            Fill(Rgba.Clear, bar.Stretch()).Named("Top").Band(T.BarHeight, offset: 40),
            rail.At(Anchor.TopLeft, 44, 3 * 49 + 36, 8, -RailTop),
            sheet
        );
        return canvas
            .With<VisualExamView>(v =>
            {
                v.m_BackBtn = back;
                v.m_SubmitBtn = submit;
                v.m_ExpendTog = ModelToolRail.FoldToggle(rail);
                v.m_SplitTog = splitToggle;
                // The fold fades the tools only: the chevron stays to open them again.
                v.m_PanelLeftCanvasGroup = rail
                    .Object.Transform.SelfAndDescendants()
                    .First(t => t.Object.Name == "Tools")
                    .Object.AddComponent<CanvasGroup>();
                v.m_ResetBtn = reset.Button;
                v.m_BackgroundBtn = background.Button;
                v.m_TitleLabel = title;
                v.m_PreviousBtn = previous;
                v.m_NextBtn = next;
                v.m_PageLabel = page;
                v.m_TopicWidget = widget;
                v.m_LeftRail = rail;
                v.m_SplitTool = split;
                v.m_EmptyLabel = empty;
                v.m_BarInk = [title, back.GetComponentInChildren<Icon>()!];
            })
            .Mount(parent);
    }

    /// <summary>
    /// Returns the widget and gives the navigation, empty line and sheet back as out values,
    /// because the view owns those and not the widget.
    /// </summary>
    private static TopicWidget Question(
        out Button previous,
        out Text page,
        out Button next,
        out Text empty,
        out Image sheet
    )
    {
        var prompt = Label("请在模型上选择", T.Body, T.TextSecondary).Named("Prompt");
        var name = Label("", T.Title + 2, bold: true).Named("TopicName");
        var todo = Label("未作答", T.Body, T.TextSecondary).Named("UnDo");
        var done = Label("已作答", T.Body, T.Accent).Named("Do");
        var right = Label("回答正确", T.Body, Right, align: Align.End).Named("Correct");
        var wrong = Label("回答错误", T.Body, Wrong, align: Align.End).Named("Error");
        var enter = PrimaryButton("确认");
        var look = SecondaryButton("查看答案");
        empty = Label(VisualExamView.NoQuestions, T.Large, T.TextSecondary, align: Align.Center).Named("Empty");
        var topic = Group(
            prompt.Fill(T.Margin, 14, 120, 44),
            todo.At(Anchor.TopLeft, 48, 20, T.Margin + 100, -14),
            done.At(Anchor.TopLeft, 48, 20, T.Margin + 100, -14),
            // The verdict stands over the answer's pill, so a narrow sheet keeps them apart.
            right.At(Anchor.TopRight, 64, 20, -T.Margin, -8),
            wrong.At(Anchor.TopRight, 64, 20, -T.Margin, -8),
            name.Fill(T.Margin, 34, 120, 8),
            enter.At(Anchor.Right, 82, 36, -T.Margin),
            look.At(Anchor.BottomRight, 88, 28, -T.Margin, 10)
        );
        topic.Object.Name = "Topic";
        // The empty line sits beside the topic group, not in it, so it can still show when the
        // view deactivates the widget's object for an exam without questions.
        var area = Group(topic, empty.Fill(T.Margin, 0, T.Margin, 0), Divider(T.Margin)).Size(height: 74);
        previous = SecondaryButton("上一题");
        next = SecondaryButton("下一题");
        page = Label("0/0", T.Body, T.TextSecondary, align: Align.Center).Named("Page");
        var nav = Group(
                previous.At(Anchor.Left, 64, 28, T.Margin),
                page.At(Anchor.Center, 80, 28),
                next.At(Anchor.Right, 64, 28, -T.Margin)
            )
            .Size(height: 60);
        // The rows are 4 + 74 + 60 = 138 high against a SheetHeight of 142, so a taller row needs
        // a larger constant, which in turn raises the room the rail keeps.
        sheet = Sheet(SheetHeight, Group().Size(height: 4), area, nav).Named("QuestionSheet");
        return Wire(topic.Object.AddComponent<TopicWidget>(), name, done, todo, right, wrong, enter, look);
    }

    private static TopicWidget Wire(
        TopicWidget w,
        Text name,
        Graphic done,
        Graphic todo,
        Graphic right,
        Graphic wrong,
        Button enter,
        Button look
    )
    {
        w.m_NameLabel = name;
        w.m_DoImg = done;
        w.m_UnDoImg = todo;
        w.m_CorrectImg = right;
        w.m_ErrorImg = wrong;
        w.m_EnterBtn = enter;
        w.m_LookBtn = look;
        return w;
    }
}
