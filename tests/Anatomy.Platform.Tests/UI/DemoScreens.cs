/*
 * Builds two sample screens from the kit: the model screen with its rails and tool card, and a
 * sheet with the structure tree. ModelScreen also leaves its left rail in a static field, so it
 * has to run before that field is read, and a second call replaces the rail. The tree rows work in
 * two stages: TreeRow makes an empty row, and BindTreeRow fills it for one item. As a recycled row
 * may have shown another item before, the binding sets each property that depends on the item, in
 * both directions.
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

namespace Anatomy.Platform.Tests.UI;

/// <summary>The model screen's rails and tool card, and the structure tree sheet, built with the kit as views would.</summary>
internal static class DemoScreens
{
    /// <summary>
    /// Null until ModelScreen has run.
    /// </summary>
    public static Rail LeftRail = null!;

    public static Canvas ModelScreen()
    {
        LeftRail = Rail(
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
            Tool(I.Labels, "标注表"),
            Tool(I.Video, "视频"),
            Tool(I.Animation, "动画"),
            Tool(I.Knowledge, "知识图"),
            Tool(I.Atlas, "图谱"),
            Tool(I.More, "更多")
        );
        var multi = Tool(I.MultiSelect, "多选");
        multi.Selected = true;
        // A rail's height is 49 per tool plus 36, so 7 tools give 379 and 8 give 428. The counts
        // are written out here and must change with the tool lists above.
        return View(
            "ModelScreen",
            0,
            Fill(T.Page),
            BackButton().At(Anchor.TopLeft, 44, 44, 2, -62),
            SexSwitch().At(Anchor.TopRight, 84, 34, -16, -67),
            LeftRail.At(Anchor.TopLeft, 44, 7 * 49 + 36, 8, -125),
            right.At(Anchor.TopRight, 44, 8 * 49 + 36, -8, -125),
            ToolCard(multi)
        );
    }

    private static Tabs SexSwitch()
    {
        var tabs = Chips("男", "女");
        var pill = tabs.With<Image>();
        pill.Color = Rgba.White;
        // Half of the height of 34 that ModelScreen gives the switch, which makes the ends round.
        pill.CornerRadius = 17;
        return tabs;
    }

    private static Image ToolCard(ToolButton multi)
    {
        var title = Label("肝", T.Title, bold: true);
        var latin = Label("Liver", T.Body, T.TextSecondary);
        var path = Label("系统解剖学>消化系统>肝", T.Small, T.TextSecondary).Size(height: 16);
        // The Latin name starts a fixed 24 units after the title's left edge, which suits a title
        // of one character; a longer one needs a larger offset.
        var heading = Group(
            title.Fill(T.Margin, 0, 100, 0),
            latin.Fill(T.Margin + 24, 0, 100, 0),
            IconButton(I.Sound, 22).At(Anchor.Right, 44, 44, -52),
            IconButton(I.ChevronUp, 22).At(Anchor.Right, 44, 44, -10)
        );
        // The children are only anchored or stretched inside the group, so the row's height is
        // stated for the sheet's layout.
        heading.Object.AddComponent<LayoutElement>().PreferredHeight = 30;
        var tools = Row(
                0,
                Tool(I.Split, "拆分").Flex(),
                multi.Flex(),
                Tool(I.Colour, "染色").Flex(),
                Tool(I.Fade, "变淡").Flex(),
                Tool(I.FadeOthers, "变淡其他").Flex(),
                Tool(I.Hide, "隐藏").Flex(),
                Tool(I.HideOthers, "隐藏其他").Flex()
            )
            .Pad(4, 0, 4, 0)
            .Size(height: 56);
        path.Fill(T.Margin, 0, T.Margin, 0);
        var pathRow = Group(path);
        pathRow.Object.AddComponent<LayoutElement>().PreferredHeight = 22;
        // The parts take 10 + 30 + 22 + 8 + 56 = 126 of the sheet's 136 units, so a taller row
        // needs a taller sheet.
        var sheet = Sheet(136, Group().Size(height: 10), heading, pathRow, Group().Size(height: 8), tools);
        return sheet.Named("ToolCard");
    }

    /// <summary>The structure tree: rows indented by level, with a chevron and a three-state box.</summary>
    public static Canvas TreeSheet(int rows, out RecyclingList list, out Button close)
    {
        // Both out parameters are assigned inside the argument list, in passing. The list receives
        // only the row height and the row factory; binding items is left to the caller.
        var sheet = Sheet(378, Header("目录", close: close = IconButton(I.Close)), list = RecyclingList(44, TreeRow));
        return View("TreeSheet", 10, Fill(T.Dark).Named("Scene"), sheet);
    }

    /// <summary>
    /// A flat list in display order, where an item's children follow it with a higher level.
    /// BindTreeRow compares two of the names to choose a chevron, so renaming those means changing
    /// it too.
    /// </summary>
    public static readonly (string Name, int Level, string Box)[] Tree =
    [
        ("呼吸系统", 0, I.Partial),
        ("消化系统", 0, I.Partial),
        ("肝", 1, I.Checked),
        ("胰", 1, I.Unchecked),
        ("胰头", 2, I.Unchecked),
        ("胰体", 2, I.Unchecked),
        ("心血管系统", 0, I.Partial),
        ("神经系统", 0, I.Unchecked),
        ("运动系统", 0, I.Unchecked),
    ];

    /// <summary>
    /// The caption and icons are placeholders. BindTreeRow looks up the children "Caption", "Icon"
    /// and "Box" by name, so the names must stay in step.
    /// </summary>
    public static SceneObject TreeRow(Transform parent)
    {
        var row = ListRow(
            "",
            0,
            Glyph(I.ChevronRight, 18, T.TextSecondary),
            Glyph(I.Unchecked, 18, T.Accent).Named("Box")
        );
        return row.Mount(parent);
    }

    /// <summary>Binds a tree row to item n (from 1).</summary>
    public static void BindTreeRow(SceneObject cell, int n)
    {
        // Numbers past the end wrap round: with nine entries, 9 is the last and 10 the first
        // again. Zero would give index -1 and throw.
        var (name, level, box) = Tree[(n - 1) % Tree.Length];
        var caption = cell.Transform.Find("Caption")!.Object.GetComponent<Text>()!;
        caption.Value = name;
        caption.Color = box == I.Checked ? T.Accent : T.Text;
        var chevron = cell.Transform.Find("Icon")!;
        // Each level moves the row 14 units to the right, so level 2 starts at the margin plus 28.
        // The caption begins 26 after that, clear of the 18-unit chevron.
        var indent = T.Margin + level * 14;
        ((RectTransform)chevron).AnchoredPosition = new System.Numerics.Vector2(indent, 0);
        // The && binds tighter than the ||. The down chevron marks the two rows whose children are
        // listed below them and have one to show.
        chevron.Object.GetComponent<Icon>()!.PathData =
            level == 0 && name == "消化系统" || name == "胰" ? I.ChevronDown : I.ChevronRight;
        // Level 2 is the deepest and has nothing to unfold. The call also switches the chevron
        // back on when a level 2 row is reused higher up.
        chevron.Object.SetActive(level < 2);
        ((RectTransform)caption.Object.Transform).Stretch(indent + 26, 0, 60, 0);
        cell.Transform.Find("Box")!.Object.GetComponent<Icon>()!.PathData = box;
    }
}
