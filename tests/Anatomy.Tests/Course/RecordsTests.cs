/*
 * Builds catalog nodes and favourites directly from server records and compares the resulting
 * fields, without a world or a server. The catalog tests cover a root made from a course record
 * and a tree grown through `AddChild`, whose counts and last node must follow its shape. The
 * favourite test covers the conversion of a part list and of an optional model id.
 */
using Anatomy.Frame.Host;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Tests.Course;

/// <summary>Catalog nodes and favourites as built from the server's records.</summary>
public class RecordsTests
{
    /// <summary>
    /// The first name holds the words for both the system and the regional course, and the system
    /// one wins. A name with none of the words gives the value 0.
    /// </summary>
    [Theory]
    [InlineData("系统与局部解剖学", InterfaceType.SystemAnatomy)]
    [InlineData("局部解剖学", InterfaceType.RegionalAnatomy)]
    [InlineData("断层解剖学", InterfaceType.SectionalAnatomy)]
    [InlineData("组织学", (InterfaceType)0)]
    public void A_course_root_takes_its_module_from_the_first_word_its_name_holds(string name, InterfaceType module)
    {
        var root = new CatalogData(
            new TotalAddCallBackData
            {
                courserId = 7,
                name = name,
                num = 3,
            }
        );
        Assert.Equal(module, root.InterfaceType);
        // The root gets id 0 and parent -1, while the course's own id 7 goes to `productId`.
        // `childCount` is 1 although no child has been added, and `num` becomes `ResTotal`.
        Assert.Equal((0L, -1L, 7L, 1, 3), (root.Id, root.Pid, root.productId, root.childCount, root.ResTotal));
    }

    [Fact]
    public void A_tree_counts_every_descendant_and_finds_its_deepest_last_one()
    {
        CatalogData Node(long id) => new(id, "n" + id, 0, 0);
        var root = Node(1);
        // A node without children is its own last child, so callers get a node back even for a
        // leaf.
        Assert.Same(root, root.LastChild);
        var (a, b) = (Node(2), Node(3));
        root.AddChild(a);
        root.AddChild(b);
        // Adding `a` a second time must change nothing: the ids stay 2 and 3, in the order of
        // their first adding.
        root.AddChild(a);
        foreach (var id in new long[] { 4, 5, 6 })
            a.AddChild(Node(id));
        Assert.Equal([2L, 3L], root.ChildrenIDList);
        // Two children plus the three below `a` make 5; the root itself is not counted.
        Assert.Equal(5, CatalogData.GetChildCount(root));
        // The last child is found by following the last branch, not the deepest one: `b` is the
        // answer although `a` has children of its own. Once `b` gets node 7, the search goes on
        // down to it.
        Assert.Same(b, root.LastChild);
        var deep = Node(7);
        b.AddChild(deep);
        Assert.Same(deep, root.LastChild);
        // With two children the valid indexes are 0 and 1, and index 2 gives null instead of
        // throwing.
        Assert.Null(root.Item(2));
        Assert.Same(b, root.Item(1));
    }

    [Theory]
    [InlineData("[30,10,20]", 500, new long[] { 30, 10, 20 })]
    [InlineData("", null, null)]
    public void A_favourite_keeps_its_part_set_in_order_and_no_model_id_it_was_not_given(
        string parts,
        int? model,
        long[]? ids
    )
    {
        var favourite = new SubjectData(
            new GetAddListData
            {
                id = 9,
                coursewareId = 1000,
                resourceId = parts,
                mainResourceId = model,
                resourceName = "股骨",
            }
        );
        // The ids keep the order 30, 10, 20 and are not sorted. A missing model id stays null, so
        // it cannot be mistaken for a model numbered 0.
        Assert.Equal(ids, favourite.splitIds);
        Assert.Equal(model, favourite.resId);
        Assert.Equal((9L, 1000L, "股骨"), (favourite.collectId, favourite.courseId, favourite.name));
    }
}
