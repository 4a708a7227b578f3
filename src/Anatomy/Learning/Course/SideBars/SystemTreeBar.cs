using System.Collections;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Server.Api;

namespace Anatomy.Learning.Course.SideBars;

/// <summary>
/// What the two system bars share: roots are synthetic course nodes keyed by product id, and a course unfolds
/// into its flat catalog list, shown directly under it.
/// </summary>
public abstract class SystemTreeBar : SideBar
{
    public override void OnRelease() { }

    public override void UnfoldAction(CatalogData node) => Unfold(node, LoadChildren);

    protected abstract int? ChildStatus { get; }

    protected abstract bool ClearsChildren { get; }

    protected IEnumerator LoadChildren(CatalogData node)
    {
        if (ClearsChildren)
            node.RomoveAllChild();
        yield return RequestManager.Instance.CatalogRequestAsync(
            node.productId,
            5,
            ChildStatus,
            answer =>
            {
                foreach (var d in answer?.Datas ?? [])
                    node.AddChild(new CatalogData(d));
            }
        );
        InsertChildren(node, (row, child) => row.productId == child.productId, custom: false);
    }
}
