/*
 * Builds the model-information sheet and its pin and hands the pieces to ModelInfoView_App. Build
 * lays out the header, the two lists and the part below them, then fills the view's fields before
 * mounting. Menu rows are not built here at once: the view gets two functions that call MenuRow
 * whenever it needs a row under a given parent.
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

namespace Anatomy.Viewer.Views.ModelInfo;

/// <summary>A sheet from the bottom: the entries at the left, their points beside them, the chosen point below; a pin over the model.</summary>
public static class ModelInfoViewTemplate
{
    public const float Height = 360;

    public static SceneObject Build(Transform? parent)
    {
        var close = IconButton(I.Close, 20, "Close");
        var info = IconButton(I.ChevronDown, 18, "InfoToggle");
        // The button is switched off and a Toggle on the same object takes over, since this
        // control has to hold an on or off state.
        info.Enabled = false;
        var infoTog = info.Object.AddComponent<Toggle>();
        infoTog.Tinted = info.GetComponentInChildren<Icon>();
        var header = Header("模型信息", close);
        info.Transform.SetParent(header, false);
        info.At(Anchor.Right, T.Touch, T.Touch, -50);
        var first = ScrollList(0);
        var second = ScrollList(0);
        var empty = Label(ModelInfoView_App.NoDataText, T.Body, T.TextSecondary, align: Align.Center).Named("Empty");
        // The first list is 140 wide and the second takes what is left, so a 400 wide sheet gives
        // it 260.
        var lists = Row(0, first.Size(width: 140), second.Flex());
        lists.Fill();
        empty.Fill();
        // The lists and the note fill the same box, so the note appears in the lists' place; the
        // view receives it as emptyNote.
        var menus = Group(lists, empty).Size(height: 168);
        var cn = Label("", T.Large, bold: true).Named("SelectCN");
        var en = Label("", T.Body, T.TextSecondary).Named("SelectEN");
        var text = Label("", T.Body, T.TextSecondary).Named("InfoLabel");
        var voice = IconButton(I.Sound, 22, "Voice");
        // The 60 at the right keeps a long name clear of the voice button.
        var names = Group(cn.Fill(T.Margin, 0, 60, 0), voice.At(Anchor.Right, T.Touch, T.Touch, -8)).Size(height: 30);
        // These rows take 30 + 20 + 60 = 110; with the 168 of the menus that leaves 82 of the 360
        // for header, gaps and padding.
        var part = Column(2, names, en.Fill().Size(height: 20), text.Fill().Size(height: 60))
            .Pad(T.Margin, 8, T.Margin, 0);
        var sheet = Sheet(Height, header, menus, part);
        var pinRoot = Group();
        pinRoot.Object.Name = "PinRoot";
        var pin = Pin(out var idLabel, out var nameLabel);
        // The parent is the same object as the pin's root below, which the pin's position is
        // computed in.
        pin.Transform.SetParent(pinRoot, false);
        var view = View(ModelInfoView_App.Path, 0, pinRoot, sheet);
        return view.With<ModelInfoView_App>(v =>
            {
                v.closeBtn = close;
                v.voiceBtn = voice;
                v.infoTog = infoTog;
                v.infoPart = part.Object;
                v.emptyNote = empty.Object;
                v.infoLabel = text;
                v.selectCNNameLabel = cn;
                v.selectENNameLabel = en;
                v.detailsPointItem = pin.With<DetailsPointItem>(p =>
                {
                    p.root = pinRoot;
                    p._idLabel = idLabel;
                    p._nameLabel = nameLabel;
                });
                v.firstScrollView = first;
                v.secondScrollView = second;
                v.firstMenuItemPart = first.Content!;
                v.secondMenuItemPart = second.Content!;
                v.firstMenuItemTemp = p => MenuRow<ModelInfoFirstMenuItem>(p);
                v.secondMenuItemTemp = p => MenuRow<ModelInfoSecondMenuItem>(p);
                // Hidden until DetailsPointItem.SetInfo activates it.
                pin.Object.SetActive(false);
            })
            .Mount(parent);
    }

    /// <summary>
    /// Makes a row for either menu: the item type differs, the label and toggle are the same.
    /// </summary>
    private static TItem MenuRow<TItem>(Transform parent)
        where TItem : Component, new()
    {
        using var _ = parent.Object.World.Building();
        // The same colour that ModelInfoMenuItem gives an unchosen row, so a new row matches one
        // that was reset.
        var label = Label("", T.Body, Rgba.Hex(ModelInfoFirstMenuItem.Plain));
        label.Fill(T.Margin, 0, 8, 0);
        label.Wrap = false;
        var hit = Fill(Rgba.Clear, label).Size(height: 40);
        var tog = hit.Object.AddComponent<Toggle>();
        tog.Tinted = label;
        // The first row adds the group to its parent and later rows find it there, so each list
        // has its own group and a choice in one leaves the other alone.
        if (parent.Object.GetComponent<ToggleGroup>() is not { } group)
            group = parent.Object.AddComponent<ToggleGroup>();
        tog.Group = group;
        var item = hit.With<TItem>(i =>
        {
            // The label and toggle fields belong to the generic base, so each entry type needs its
            // own case; an item of a third type would be left without them and fail in OnCreate.
            if (i is ModelInfoMenuItem<long> a)
                (a.label, a.tog) = (label, tog);
            else if (i is ModelInfoMenuItem<Detail> b)
                (b.label, b.tog) = (label, tog);
        });
        hit.Object.Transform.SetParent(parent, false);
        return item;
    }

    private static Image Pin(out Text id, out Text name)
    {
        // The 1 only stands until SetInfo writes the point's number.
        id = Label("1", T.Small, Rgba.White, bold: true, align: Align.Center);
        var dot = Fill(T.Accent, id).At(Anchor.Left, 20, 20);
        // Half of the dot's 20, which makes it a circle.
        dot.CornerRadius = 10;
        name = Label("", T.Small, T.Text);
        // Starts 4 past the 20 wide dot.
        name.Fill(24, 0, 0, 0);
        var pin = Fill(Rgba.Clear, dot, name).Named("Pin");
        pin.At(Anchor.Center, 120, 20);
        // Lets pointer input through to the model behind the pin.
        pin.BlocksRays = false;
        return pin;
    }
}
