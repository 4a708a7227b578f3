/*
 * Checks how a catalog tree is built from table rows and how its nodes carry a shown state. Rows
 * made in memory go through CatalogTree.Build, and the tests then read nodes by name, by top level
 * or as a whole. Tree shapes are compared as short strings of levels, while the state tests mark
 * parts by row id and look at the groups above or below them.
 */
using Anatomy.Platform.Scene;
using Anatomy.Server.Config;
using Anatomy.Viewer.Views.StructureTree;

namespace Anatomy.Tests.Viewer.Views;

public sealed class StructureTreeTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    private static ModelCatalog Row(
        int id,
        string former,
        string file,
        string split,
        string child1 = "",
        string child2 = ""
    ) =>
        new(
            new AtDatabaseMale
            {
                ID = id,
                FormerName = former,
                FileName = file,
                Child1 = child1,
                Child2 = child2,
                SplitName = split,
            }
        );

    /// <summary>
    /// Writes a node as its level, with its children in list order in brackets, so a top with one
    /// group holding two leaves reads 0(1(2,2)). Names are left out, and a node listed under two
    /// parents is written out twice.
    /// </summary>
    private static string Shape(CatalogInfo n) =>
        n.childs.Count == 0 ? $"{n.level}" : $"{n.level}({string.Join(",", n.childs.Select(Shape))})";

    public static TheoryData<string, ModelCatalog[], string> Trees =>
        new()
        {
            { "a path without Child1 ends in a leaf at level 2", [Row(1, "消化系统", "肝", "肝左叶")], "0(1(2))" },
            {
                "Child1 and Child2 add two levels",
                [Row(1, "消化系统", "胰", "胰头", "胰体部", "胰头部")],
                "0(1(2(3(4))))"
            },
            {
                "a repeated SplitName is one leaf, made on the shallower path and listed under both groups",
                [Row(1, "消化系统", "胰", "胰头", "胰体部"), Row(2, "消化系统", "胰", "胰头")],
                "0(1(2(2),2))"
            },
            {
                "a group name used again is one node: both parts hang under it, and it under both tops",
                [Row(1, "消化系统", "肝", "肝左叶"), Row(2, "呼吸系统", "肝", "肝右叶")],
                "0(1(2,2)) 0(1(2,2))"
            },
            {
                "a name that recurs on its own path does not make a node its own descendant",
                [Row(1, "心", "心", "左心室")],
                "0"
            },
        };

    [Theory]
    [MemberData(nameof(Trees))]
    public void BuildsTheTreeFromTheRows(string why, ModelCatalog[] rows, string shape)
    {
        var tree = CatalogTree.Build(rows);
        Assert.True(
            shape == string.Join(" ", tree.Level0.Select(Shape)),
            why + ": " + string.Join(" ", tree.Level0.Select(Shape))
        );
    }

    [Fact]
    public void TheFirstRowThatBringsALeafKeepsItsId()
    {
        // Both paths are equally deep, so only the row order decides which id the leaf gets.
        var tree = CatalogTree.Build([Row(7, "消化系统", "胰", "胰头"), Row(8, "运动系统", "胰", "胰头")]);
        Assert.Equal(7, tree["胰头"]!.id);
    }

    [Fact]
    public void MarksShownPartsAndTheirGroupsInThreeStates()
    {
        ModelCatalog[] rows =
        [
            Row(1, "消化系统", "肝", "肝左叶"),
            Row(2, "消化系统", "肝", "肝右叶"),
            Row(3, "消化系统", "胰", "胰头"),
            Row(4, "呼吸系统", "肺", "左肺"),
        ];
        var tree = CatalogTree.Build(rows);

        // Id 99 matches no row and must leave the marks unchanged.
        tree.MarkShown(rows, [1, 2, 99]);

        // True means all parts below are shown, false only some, null none: 肝 has both of its
        // parts, 消化系统 has two of three, and 胰 has none.
        Assert.True(tree["肝"]!.isShow);
        Assert.False(tree["消化系统"]!.isShow);
        Assert.Null(tree["胰"]!.isShow);
        Assert.Null(tree["呼吸系统"]!.isShow);

        tree.MarkShown(rows, [1, 2, 3, 4]);
        Assert.All(tree.Level0, n => Assert.True(n.isShow));
    }

    [Fact]
    public void ShowingAGroupCollectsEveryPartBelowAndSetsTheirState()
    {
        ModelCatalog[] rows =
        [
            Row(1, "消化系统", "肝", "肝左叶"),
            Row(2, "消化系统", "肝", "肝右叶"),
            Row(3, "消化系统", "胰", "胰头"),
        ];
        var tree = CatalogTree.Build(rows);
        var top = tree["消化系统"]!;
        // The state is set on the group before the call, which carries it down to the nodes below.
        top.isShow = true;
        var ids = new List<long>();

        CatalogTree.ShowGetChilds(top, ids);

        // The ids are sorted first, so the order of collection is not part of the check.
        Assert.Equal([1, 2, 3], ids.Order());
        Assert.All(tree.Nodes, n => Assert.True(n.isShow));
    }
}
