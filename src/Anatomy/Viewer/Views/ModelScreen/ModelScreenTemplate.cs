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
    public const float CardShort = 142;
    public const float CardTall = 300;

    public static ModelScreenControls Build(int sortingOrder)
    {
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
        var sex = Chips("男", "女");
        var pill = sex.With<Image>();
        pill.Color = Rgba.White;
        pill.CornerRadius = 17;
        var card = ToolCard();
        var canvas = View(
            "ModelDisplayView",
            sortingOrder,
            close,
            sex.At(Anchor.TopRight, 84, 34, -16, -67),
            left.At(Anchor.TopLeft, 44, 7 * 49 + 36, 8, -125),
            right.At(Anchor.TopRight, 44, 9 * 49 + 36, -8, -125),
            card.rect
        );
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
            leftExtendPanel = left.With<CanvasGroup>(),
            rightExtendPanel = right.With<CanvasGroup>(),
            tools = tools,
            card = card,
        };
    }

    /// <summary>The rail's chevron folds it: a toggle on the chevron, on while the rail is open.</summary>
    private static Toggle FoldToggle(Rail rail)
    {
        var chevron = rail.Object.Transform.SelfAndDescendants().First(t => t.Object.Name == "Fold");
        chevron.Object.GetComponent<Button>()!.Enabled = false;
        var toggle = chevron.Object.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    private static ToolCardControls ToolCard()
    {
        var cn = Label("", T.Title, bold: true).Named("PartName");
        var en = Label("", T.Body, T.TextSecondary).Named("PartLatin");
        var sound = IconButton(I.Sound, 22, "Narration");
        var expand = IconButton(I.ChevronUp, 22, "Expand");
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
        string[] icons = [I.Split, I.MultiSelect, I.Colour, I.Fade, I.FadeOthers, I.Hide, I.HideOthers];
        var tools = captions.Select((c, i) => Tool(icons[i], c)).ToArray();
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
        var colours = Row(8, strip.Flex(), use, rest).Pad(T.Margin, 0, T.Margin, 0).Size(height: 44);
        var colourGroup = colours.With<CanvasGroup>();
        var info = Label("", T.Body, T.TextSecondary).Named("PartInfo");
        var infoRow = Group(info.Fill(T.Margin, 4, T.Margin, 4)).Size(height: 140);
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
        return new ToolCardControls
        {
            rect = (RectTransform)sheet.Object.Transform,
            group = sheet.With<CanvasGroup>(),
            nameCN = cn,
            nameEN = en,
            info = info,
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
