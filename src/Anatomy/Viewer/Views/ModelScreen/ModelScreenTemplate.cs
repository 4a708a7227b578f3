/*
 * Builds the object tree of the model screen and hands it over wired. Build makes the controls and
 * returns them as a ModelScreenControls; BuildView calls it, puts a ModelTool on the card and a
 * ModelDisplayView on the canvas, assigns the controls to both and mounts the result under the
 * given parent. ToolCard makes the card row by row, while FoldToggle and Fold prepare the rails'
 * chevrons. Tools are found again by caption, so a caption is both the text on screen and a lookup
 * key. The toolbar's listeners are added later, in the view's Init.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Viewer.Views.ModelScreen;

/// <summary>The model screen: back and the sex switch on top, a rail of tools each side, the part card below.</summary>
public static class ModelScreenTemplate
{
    /// <summary>
    /// The height the card's sheet is built with; the rows down to the tools use 126 of it.
    /// </summary>
    public const float CardShort = 142;
    public const float CardTall = 300;

    /// <summary>Where the rails start below the screen's top.</summary>
    public const float RailTop = 125;

    public static ModelScreenControls Build(int sortingOrder)
    {
        // FoldToggle needs the chevron that fold: true asks for. The number of tools here also
        // enters the rail's height below.
        var left = Rail(
            fold: true,
            Tool(I.Reset, "重置"),
            Tool(I.Annotate, "标注"),
            Tool(I.Puzzle, "拼图"),
            Tool(I.Quiz, "测试"),
            Tool(I.Screenshot, "截图"),
            Tool(I.Favourite, "收藏"),
            Tool(I.Background, "背景")
        );
        var right = Rail(
            fold: true,
            Tool(I.Catalog, "目录"),
            Tool(I.Adjacent, "毗邻"),
            Tool(I.Box, "模型信息"),
            Tool(I.Labels, "标注表"),
            Tool(I.Video, "视频"),
            Tool(I.Animation, "动画"),
            Tool(I.Knowledge, "知识图"),
            Tool(I.Atlas, "图谱"),
            Tool(I.More, "更多")
        );
        var close = BackButton().At(Anchor.TopLeft, 44, 44, 2, -62);
        var sex = PillChips("男", "女");
        var card = ToolCard();
        // A rail's height is its number of tools times 49 plus 36: 7 * 49 + 36 = 379 on the left
        // and 9 * 49 + 36 = 477 on the right. Adding a tool to a rail means raising its factor as
        // well. Offsets down from the top are negative, so RailTop goes in with a minus sign.
        var canvas = View(
            "ModelDisplayView",
            sortingOrder,
            close,
            sex.At(Anchor.TopRight, 84, 34, -16, -67),
            left.At(Anchor.TopLeft, 44, 7 * 49 + 36, 8, -RailTop),
            right.At(Anchor.TopRight, 44, 9 * 49 + 36, -8, -RailTop),
            card.rect
        );
        // In a low window the rails scroll rather than run under the card or off the screen.
        left.KeepRoom(RailTop + ModelTool.RailGap);
        right.KeepRoom(RailTop + ModelTool.RailGap);
        // One dictionary serves both rails, so a caption may occur only once across them;
        // ToDictionary throws on a second one.
        var tools = left.Tools.Concat(right.Tools).ToDictionary(t => t.Caption.Value);
        return new ModelScreenControls
        {
            canvas = canvas,
            closedBtn = close,
            gender = sex,
            leftRail = left,
            rightRail = right,
            leftExtendToggle = FoldToggle(left),
            rightExtendToggle = FoldToggle(right),
            leftExtendPanel = Fold(left),
            rightExtendPanel = Fold(right),
            tools = tools,
            card = card,
        };
    }

    /// <summary>The screen as the view manager opens it: the controls wired into the view and its tool card.</summary>
    public static SceneObject BuildView(Transform? parent)
    {
        var c = Build(0);
        var tools = c.tools;
        var card = c.card;
        // The card's logic sits on the card's own object and gets its controls here, before the
        // view that refers to it is filled.
        var tool = card.rect.Object.AddComponent<ModelTool>();
        tool.m_Controls = card;
        tool.m_RectTransform = card.rect;
        tool.m_Rails = [(RectTransform)c.leftRail.Object.Transform, (RectTransform)c.rightRail.Object.Transform];
        tool.m_CanvasGroup = card.group;
        tool.m_ColorToolCanvasGroup = card.colorTool;
        // These keys must match the captions array in ToolCard character for character, or the
        // lookup throws while the screen is being built.
        tool.m_SplitToggle = ToolToggle.On(card.tools["拆分"]);
        tool.m_MultipeToggle = ToolToggle.On(card.tools["多选"]);
        tool.m_DyeToggle = ToolToggle.On(card.tools["染色"]);
        tool.m_ThinSelectToggle = ToolToggle.On(card.tools["变淡"]);
        tool.m_ThinOtherToggle = ToolToggle.On(card.tools["变淡其他"]);
        tool.m_HideSelectToggle = ToolToggle.On(card.tools["隐藏"]);
        tool.m_HideOtherToggle = ToolToggle.On(card.tools["隐藏其他"]);
        tool.m_PalySoundButton = card.sound;
        tool.m_ExpendButton = card.expand;
        // The icon is looked up inside the expand button, so that button must keep an Icon among
        // its children.
        tool.m_ImageButton = card.expand.GetComponentInChildren<Icon>()!;
        tool.colorSlider = card.strip;
        tool.BrushColor = card.strip.Colors;
        tool.useColorBtn = card.useColor;
        tool.restColorBtn = card.restColor;
        return c
            .canvas.With<ModelDisplayView>(v =>
            {
                v.gender = c.gender;
                // Relies on the order in which PillChips was given its captions: male first,
                // female second. The toolbar's sex listener reads the same order as index 0 and 1.
                var toggles = c.gender.Object.GetComponentsInChildren<Toggle>();
                v.maleToggle = toggles[0];
                v.femaleToggle = toggles[1];
                v.leftExtendToggle = c.leftExtendToggle;
                v.rightExtendToggle = c.rightExtendToggle;
                v.leftExtendPanel = c.leftExtendPanel;
                v.rightExtendPanel = c.rightExtendPanel;
                v.leftRail = c.leftRail;
                v.rightRail = c.rightRail;
                // The captions come from Build, so renaming a tool there but not here throws a
                // KeyNotFoundException. Init adds its listeners to these fields, which is why they
                // are filled while the view is made.
                v.restBtn = tools["重置"].Button;
                v.labelAddBtn = tools["标注"].Button;
                v.puzzleBtn = tools["拼图"].Button;
                v.measurBtn = tools["测试"].Button;
                v.sceneShotBtn = tools["截图"].Button;
                v.addBtn = tools["收藏"].Button;
                v.bgBtn = tools["背景"].Button;
                v.catalogBtn = tools["目录"].Button;
                v.adjoinBtn = tools["毗邻"].Button;
                v.modelInfoBtn = tools["模型信息"].Button;
                v.labelListBtn = tools["标注表"].Button;
                v.videosBtn = tools["视频"].Button;
                v.animBtn = tools["动画"].Button;
                v.kdmBtn = tools["知识图"].Button;
                v.coursewareBtn = tools["图谱"].Button;
                v.moreBtn = tools["更多"].Button;
                v.closedBtn = c.closedBtn;
                v.modelTool = tool;
            })
            .Mount(parent);
    }

    // The screen drives the fold from its own toggle on the chevron.
    private static RailFold Fold(Rail rail) => RailFold.On(rail, chevronClicks: false);

    /// <summary>
    /// Finds the chevron by its object name. First throws when there is none, so this works only on
    /// a rail built with a fold.
    /// </summary>
    private static Transform Chevron(Rail rail) =>
        rail.Object.Transform.SelfAndDescendants().First(t => t.Object.Name == "Fold");

    /// <summary>The rail's chevron folds it: a toggle on the chevron, on while the rail is open.</summary>
    private static Toggle FoldToggle(Rail rail)
    {
        var chevron = Chevron(rail);
        // The chevron comes with a button of its own. It is switched off so that a press works
        // only the toggle added below and not both.
        chevron.Object.GetComponent<Button>()!.Enabled = false;
        var toggle = chevron.Object.AddComponent<Toggle>();
        // Matches the rail, which starts open, without reporting a change.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    private static ToolCardControls ToolCard()
    {
        var cn = Label("", T.Title, bold: true).Named("PartName");
        var en = Label("", T.Body, T.TextSecondary).Named("PartLatin");
        var sound = IconButton(I.Sound, 22, "Narration");
        var expand = IconButton(I.ChevronUp, 22, "Expand");
        // The two buttons reach 52 + 44 = 96 units in from the right edge, so the names stop at
        // 100 and do not run under them.
        var heading = Group(
            cn.Fill(T.Margin, 0, 100, 0),
            en.Fill(T.Margin, 0, 100, 0),
            sound.At(Anchor.Right, 44, 44, -52),
            expand.At(Anchor.Right, 44, 44, -10)
        );
        heading.Size(height: 30);
        var path = Label("", T.Small, T.TextSecondary).Named("PartPath");
        var pathRow = Group(path.Fill(T.Margin, 0, T.Margin, 0)).Size(height: 22);
        string[] captions = ["拆分", "多选", "染色", "变淡", "变淡其他", "隐藏", "隐藏其他"];
        // Runs parallel to captions: entry i is the icon for caption i, so both arrays need the
        // same length and order. Entry 2, for example, joins I.Colour to "染色".
        string[] icons = [I.Split, I.MultiSelect, I.Colour, I.Fade, I.FadeOthers, I.Hide, I.HideOthers];
        // ToArray makes the buttons once. They are read twice, for the row and for the dictionary
        // at the end; a lazy sequence would make a second set there, and the card's toggles would
        // sit on buttons that are not on screen.
        var tools = captions.Select((c, i) => Tool(icons[i], c)).ToArray();
        // All the tools flex, so they share the width of the row.
        var row = Row(0, [.. tools.Select(t => (El)t.Flex())]).Pad(4, 0, 4, 0).Size(height: 56);
        var strip = ColorStrip(
            Rgba.Hex("#E74C3C"),
            Rgba.Hex("#F39C12"),
            Rgba.Hex("#F1C40F"),
            Rgba.Hex("#2ECC71"),
            Rgba.Hex("#1ABC9C"),
            Rgba.Hex("#3498DB"),
            Rgba.Hex("#9B59B6"),
            Rgba.Hex("#ECF0F1")
        );
        var use = SecondaryButton("应用");
        var rest = SecondaryButton("还原");
        // Only the strip flexes, so it takes the width the two buttons leave. The row's height is
        // a constant of ToolCardControls, not a number of this layout.
        var colours = Row(8, strip.Flex(), use, rest)
            .Pad(T.Margin, 0, T.Margin, 0)
            .Size(height: ToolCardControls.ColorRow);
        // One group over the whole row lets ModelTool handle the strip and both buttons together.
        var colourGroup = colours.With<CanvasGroup>();
        var info = Label("", T.Body, T.TextSecondary).Named("PartInfo");
        // The description reads from just under the tools and scrolls in whatever height the card is left.
        info.Vertical = Align.Start;
        var infoRow = ScrollList(0, info).Named("PartInfoScroll");
        // The padding goes on the scrolled content and not on the frame around it, so it moves
        // with the text. The content must carry a LayoutGroup.
        infoRow.Content!.Object.GetComponent<LayoutGroup>()!.Pad(T.Margin, 4, T.Margin, 4);
        // The rows down to the tools add up to 10 + 30 + 22 + 8 + 56 = 126 of the 142 units in
        // CardShort. That leaves 16, before any spacing the sheet adds, for the colour row and the
        // description. A row made taller here therefore calls for a larger CardShort.
        var sheet = Sheet(
                CardShort,
                Group().Size(height: 10),
                heading,
                pathRow,
                Group().Size(height: 8),
                row,
                colours,
                infoRow
            )
            .Named("ModelTool");
        // The tools are keyed by caption here too, so captions must differ within the card; the
        // rails have a dictionary of their own.
        return new ToolCardControls
        {
            rect = (RectTransform)sheet.Object.Transform,
            group = sheet.With<CanvasGroup>(),
            nameCN = cn,
            nameEN = en,
            info = info,
            infoScroll = infoRow,
            path = path,
            sound = sound,
            expand = expand,
            tools = tools.ToDictionary(t => t.Caption.Value),
            colorTool = colourGroup,
            strip = strip,
            useColor = use,
            restColor = rest,
        };
    }
}
