/*
 * Keeps one recycled row in step with the catalog node it shows at the moment. SetInfo binds a
 * node, paints its stored fold, show and select states and takes over the view's three callbacks.
 * A press first writes the new state to both node and row and then invokes the callback, so the
 * view reads the state after the press. The listeners look up the bound node when pressed, which
 * lets the same row serve one node after another.
 */
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Viewer.Views.StructureTree;

/// <summary>
/// One row of a catalog: an unfold chevron indented by level, the label (tap to select) and a three-state show box.
/// </summary>
public abstract class CatalogWidgetBase : WidgetBase
{
    // Template values.
    public Button unfoldButton = null!;
    public Button showButton = null!;
    public Button selectButton = null!;
    public Graphic unfoldStateImage01 = null!;
    public Graphic unfoldStateImage02 = null!;
    public Graphic showStateImage01 = null!;
    public Graphic showStateImage02 = null!;
    public Graphic showStateImage03 = null!;
    public Text label = null!;
    public RectTransform rectTransform = null!;
    public float unit = 14;
    public Rgba COLOR1 = Rgba.Bytes(61, 61, 61);
    public Rgba COLOR2 = Rgba.Bytes(44, 107, 255);

    /// <summary>
    /// Null until the first SetInfo, and presses do nothing until then.
    /// </summary>
    public CatalogInfo? catalogInfo;
    public Action<CatalogInfo>? UnfoldAction;
    public Action<CatalogInfo>? ShowAction;
    public Action<CatalogInfo>? SelectAction;

    /// <summary>Room kept at the right of the indented content for the show box.</summary>
    public const float IndentRight = 56;

    /// <summary>The content, laid out from the row's left edge; it moves right by level.</summary>
    public RectTransform indent = null!;

    protected override void OnCreate() => OnInit();

    /// <summary>
    /// Each call adds a further set of listeners, so a second call needs OnRelease before it;
    /// otherwise one press would toggle twice.
    /// </summary>
    public override void OnInit()
    {
        unfoldButton.OnClick.AddListener(() =>
        {
            if (catalogInfo is not { } n)
                return;
            SetUnloadStatus(!n.isUnlod);
            UnfoldAction?.Invoke(n);
        });
        showButton.OnClick.AddListener(() =>
        {
            if (catalogInfo is not { } n)
                return;
            // Only a fully shown node (true) goes to null; a partly shown one (false) and a hidden
            // one (null) both go to true.
            SetShowStatus(n.isShow == true ? null : true);
            ShowAction?.Invoke(n);
        });
        selectButton.OnClick.AddListener(() =>
        {
            // A refused press leaves the node, the label colour and the viewer as they were.
            if (catalogInfo is not { } n || !CanSelect(n))
                return;
            SetSelectStatus(!n.isSelect);
            SelectAction?.Invoke(n);
        });
    }

    public override void OnRelease()
    {
        unfoldButton.OnClick.RemoveAllListeners();
        showButton.OnClick.RemoveAllListeners();
        selectButton.OnClick.RemoveAllListeners();
    }

    protected override void OnDestroy() => OnRelease();

    protected virtual bool CanSelect(CatalogInfo node) => true;

    /// <summary>Whether the row offers its unfold chevron.</summary>
    protected abstract bool CanUnfold(CatalogInfo node);

    public virtual void SetInfo(CatalogInfo? node, CatalogEvent events)
    {
        if (node is null)
        {
            Log.Error("CatalogInfo数据为空");
            return;
        }
        // Bound before the setters below because they write back to catalogInfo; otherwise they
        // would put this node's states on the node the row showed before.
        catalogInfo = node;
        SetXOffset(node.level);
        SetUnloadStatus(node.isUnlod);
        SetShowStatus(node.isShow);
        SetSelectStatus(node.isSelect);
        SetLabel(node.name);
        SetEvent(events);
        SetHide(!CanUnfold(node));
    }

    /// <summary>
    /// With the unit at 14, a level 3 row starts 42 from the left; the right margin stays fixed.
    /// </summary>
    public void SetXOffset(int level) => indent.Stretch(unit * level, 0, IndentRight, 0);

    public void SetUnloadStatus(bool unfolded)
    {
        if (catalogInfo is not null)
            catalogInfo.isUnlod = unfolded;
        unfoldStateImage02.Enabled = unfolded;
        unfoldStateImage01.Enabled = !unfolded;
    }

    /// <summary>
    /// Null means none shown, false some and true all, and exactly one of the three glyphs is
    /// enabled for each.
    /// </summary>
    public void SetShowStatus(bool? shown)
    {
        if (catalogInfo is not null)
            catalogInfo.isShow = shown;
        showStateImage01.Enabled = shown is null;
        showStateImage02.Enabled = shown == false;
        showStateImage03.Enabled = shown == true;
    }

    public void SetSelectStatus(bool selected)
    {
        if (catalogInfo is not null)
            catalogInfo.isSelect = selected;
        label.Color = selected ? COLOR2 : COLOR1;
    }

    public void SetLabel(string text) => label.Value = text;

    public void SetEvent(CatalogEvent events)
    {
        UnfoldAction = events.UnfoldAction;
        ShowAction = events.ShowAction;
        SelectAction = events.SelectAction;
    }

    /// <summary>
    /// Only the chevron goes; the label has its own fixed offset, so names on one level stay
    /// aligned.
    /// </summary>
    public void SetHide(bool hide) => unfoldButton.Object.SetActive(!hide);
}
