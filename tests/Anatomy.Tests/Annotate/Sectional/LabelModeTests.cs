using Anatomy.Annotate.Sectional.LabelEdit;
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Testing;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class LabelModeTests
{
    [Fact]
    public async Task A_learner_draws_a_rectangle_saves_it_over_http_and_finds_it_in_label_mode()
    {
        await using var server = await SliceServer.StartAsync();
        using var rig = new SectionalRig();
        server.Attach(rig);
        var ui = new UiDriver(rig.World);
        var slices = new FakeSlices();
        slices.Missing.Add("1_6_2");
        var state = FaultOperatingManager.Instance;
        state.SliceSource = slices;
        state.FetchSlice();
        var screen = FaultOperatingTemplate.Build(null).GetComponent<FaultOperatingView>()!;
        ui.Step(3);

        ui.Tap("标注");
        ui.Step(3);
        var draw = UIManager.Instance.Get<FaultLabelDrawView>(FaultLabelDrawView.Path)!;
        Assert.True(draw.Object.ActiveInTree);
        var picture = draw.TargetRoot.ScreenRect();
        Assert.True(picture.Width > 100 && picture.Height > 50, $"picture {picture}");
        ui.Tap("矩形");
        ui.Drag(
            picture.Center - new System.Numerics.Vector2(40, 20),
            picture.Center + new System.Numerics.Vector2(30, 20)
        );
        ui.Tap("确定");
        ui.Step(2);
        Assert.True(draw.editorPanel.Object.ActiveInTree);
        draw.titleInput.Focus();
        ui.Type("肝");
        ui.Tap("保存");
        rig.Until(() => !rig.Busy && !draw.Object.ActiveInTree);

        ui.Tap("标注表");
        var labels = UIFaultLabelManager.Instance;
        // The labels load a frame after the area shrinks, then are placed one a frame.
        rig.Until(() => labels.LabelClicks.Count == 1 && screen.listView.Rows.Count == 1 && !rig.Busy);
        var (record, row) = screen.listView.Rows.Single();
        Assert.Equal(
            ("1.肝：", nameof(FautLabelType.Rectangle), "1_5_75"),
            (row.label.Value, record.type, record.imageIndex)
        );
        // 70 x 40 screen points of a fitted 64 x 48 texture come out as a region of some texels each way.
        Assert.True(record.region.width > 4 && record.region.height > 2, $"region {record.region.width}");
        Assert.Single(labels.LabelClicks);
        // Selected, its name bubble sits beside the pin and leaves the number readable.
        labels.Selected(record);
        ui.Step();
        var (number, bubble) = (
            labels.LabelClicks[0].indexLabel.Rect.ScreenRect(),
            labels.LabelClicks[0].nameBackground.ScreenRect()
        );
        Assert.True(bubble.Width > 0 && bubble.X >= number.XMax, $"bubble {bubble}, number {number}");
        Assert.All(screen.drawModeHide, o => Assert.False(o.ActiveSelf));
        // The picture takes the screen's width, so the rails fold out of its way.
        // The frame, not just the fitted picture: a zoomed picture fills it.
        var slice = screen.maxShow.ScreenRect();
        Assert.Equal((false, false), (screen.leftPanelTog.IsOn, screen.rightPanelTog.IsOn));
        Assert.Equal(0, ((RectTransform)screen.leftRail.Transform).ScreenRect().Intersect(slice).Height);

        // Editing changes the width too: the copy shows it at once and the save keeps it.
        var before = labels.LabelClicks[0].raw.Texture;
        row.editorBtn.OnClick.Invoke();
        ui.Step(2);
        Assert.True(draw.editorPanel.Object.ActiveInTree);
        var copy = draw.labelTemp!;
        var thin = copy.raw.Texture;
        ui.Tap("粗");
        Assert.NotSame(thin, copy.raw.Texture);
        ui.Tap("保存修改");
        // The reload places the label again, drawn with the new width.
        rig.Until(() => !rig.Busy && labels.LabelClicks.Count == 1 && labels.LabelClicks[0].raw.Texture != before);
        Assert.Equal("4", labels.CurrentLabelData.Single().width);

        // The back key leaves label mode and keeps the screen.
        ui.Press(Anatomy.Platform.Input.Key.Escape);
        ui.Step(2);
        Assert.False(screen.InLabelMode);
        Assert.True(screen.Object.ActiveInTree);
        Assert.Empty(labels.LabelClicks);
        Assert.All(screen.drawModeHide, o => Assert.True(o.ActiveSelf));

        ui.Tap("冠状面");
        ui.Step(3);
        Assert.Null(state.GetFaultTex());
        ui.Tap("标注表");
        ui.Step(2);
        Assert.Contains(FaultOperatingView.NoSliceToast, rig.Toasts);
        Assert.False(screen.InLabelMode);
    }

    [Fact]
    public async Task A_pin_selects_its_own_label_even_a_thin_line_inside_another_labels_region()
    {
        await using var server = await SliceServer.StartAsync();
        using var rig = new SectionalRig();
        server.Attach(rig);
        var (ui, screen, labels) = LabelledScreen(rig);
        // A level line, whose region has no height, under an outline saved after it and drawn above it.
        Store(rig, SliceLabelTests.Drawn("线", FautLabelType.Line, (10, 12), (20, 12)));
        Store(rig, SliceLabelTests.Drawn("区", FautLabelType.NLine, (4, 4), (36, 4), (36, 26), (4, 26)));

        ui.Tap("标注表");
        rig.Until(() => labels.LabelClicks.Count == 2 && !rig.Busy);
        ui.Step(2);
        var (line, outline) = (labels.LabelClicks[0], labels.LabelClicks[1]);
        // An outline cannot be hidden, so its row offers no eye; the line's row does.
        bool Eye(FautLabelData d) =>
            screen.listView.Rows[d] is var r && (r.showBtn.Object.ActiveSelf || r.hideBtn.Object.ActiveSelf);
        Assert.Equal((true, false), (Eye(line.CurrData), Eye(outline.CurrData)));
        // Hiding the line swaps its eye in place.
        var lineRow = screen.listView.Rows[line.CurrData];
        var eyeAt = lineRow.hideBtn.Rect.ScreenRect();
        ui.Tap(eyeAt.Center);
        Assert.True(line.IsHide);
        Assert.Equal(eyeAt, lineRow.showBtn.Rect.ScreenRect());
        ui.Tap(eyeAt.Center);
        Assert.False(line.IsHide);
        ui.Tap(line.piont.ScreenRect().Center);
        Assert.Equal("线", labels.ClickObj?.CurrData.name);
        ui.Tap(outline.piont.ScreenRect().Center);
        Assert.Equal("区", labels.ClickObj?.CurrData.name);
        // Pressed again, the selected line's pin, inside the outline, hands the press on once: to the outline and back.
        var pin = line.piont.ScreenRect().Center;
        ui.Tap(pin);
        Assert.Equal("线", labels.ClickObj?.CurrData.name);
        foreach (var next in new[] { "区", "线", "区" })
        {
            ui.Tap(pin);
            Assert.Equal(next, labels.ClickObj?.CurrData.name);
            // The selected label is drawn over the others, its name bubble over their pins.
            Assert.Equal(labels.ClickObj!.Transform.Parent!.ChildCount - 1, labels.ClickObj.Transform.SiblingIndex);
        }
        // The outline's pin is near the picture's right edge: its name bubble turns to the left to stay inside.
        ui.Step();
        var frame = ((RectTransform)outline.Transform.Parent!.Parent!).ScreenRect();
        var bubble = outline.nameBackground.ScreenRect();
        Assert.True(bubble.X >= frame.X && bubble.XMax <= frame.XMax, $"bubble {bubble} in {frame}");

        // Zoomed in, a pin keeps its size and its bubble stays inside the frame.
        ui.Tap(line.piont.ScreenRect().Center);
        ui.Wheel(frame.Center, 4);
        ui.Step(3);
        Assert.Equal(20, line.piont.ScreenRect().Width, 0.5f);
        bubble = line.nameBackground.ScreenRect();
        Assert.True(bubble.X >= frame.X && bubble.XMax <= frame.XMax, $"zoomed bubble {bubble} in {frame}");
    }

    [Fact]
    public async Task Leaving_label_mode_while_its_labels_load_drops_the_load()
    {
        await using var server = await SliceServer.StartAsync();
        using var rig = new SectionalRig();
        server.Attach(rig);
        var (ui, screen, labels) = LabelledScreen(rig);
        foreach (var name in new[] { "肝", "胃", "脾" })
            Store(rig, SliceLabelTests.Drawn(name, FautLabelType.Line, (4, 4), (20, 12)));
        int Placed() => screen.sectionImage.Object.GetComponentsInChildren<UIFaultLabelClick>(true).Count;

        // Left while the list is asked for, and again while its labels are being placed one a frame.
        ui.Tap("标注表");
        rig.Until(() => labels.isLoadedFaultLabel == 0 && rig.Busy);
        ui.Press(Anatomy.Platform.Input.Key.Escape);
        ui.Tap("标注表");
        rig.Until(() => labels.LabelClicks.Count == 1);
        ui.Press(Anatomy.Platform.Input.Key.Escape);
        ui.Step(10);

        Assert.False(screen.InLabelMode);
        Assert.Equal((0, 0, false), (labels.LabelClicks.Count, Placed(), rig.Busy));
        // A load left unfinished does not spoil the next one.
        ui.Tap("标注表");
        rig.Until(() => labels.LabelClicks.Count == 3 && !rig.Busy);
        ui.Step(5);
        Assert.Equal(3, Placed());
    }

    [Fact]
    public async Task While_labels_are_switched_off_neither_a_row_nor_a_reload_puts_one_back_on_the_picture()
    {
        await using var server = await SliceServer.StartAsync();
        using var rig = new SectionalRig();
        server.Attach(rig);
        var (ui, screen, labels) = LabelledScreen(rig);
        Store(rig, SliceLabelTests.Drawn("肝", FautLabelType.Line, (4, 4), (20, 12)));
        ui.Tap("标注表");
        rig.Until(() => labels.LabelClicks.Count == 1 && !rig.Busy);
        ui.Step(2);
        var list = screen.listView;
        bool OnPicture() => labels.LabelClicks.Any(l => l.Object.ActiveInTree);
        ui.Tap(list._isShowDimensionTog.Rect.ScreenRect().Center);
        Assert.False(OnPicture());

        // Its eye hides it and shows it again: it may show once the switch is on, not before.
        var row = list.Rows.Values.Single();
        var eye = row.hideBtn.Rect.ScreenRect().Center;
        ui.Tap(eye);
        ui.Tap(eye);
        Assert.False(labels.LabelClicks[0].IsHide);
        Assert.False(OnPicture());
        ui.Tap(row.selectBtn.Rect.ScreenRect().Center);
        Assert.Null(labels.ClickObj);

        // An edit reloads and places the labels again, still off the picture.
        row.editorBtn.OnClick.Invoke();
        ui.Step(2);
        var draw = UIManager.Instance.Get<FaultLabelDrawView>(FaultLabelDrawView.Path)!;
        draw.infoInput.Focus();
        ui.Type("右");
        var before = labels.LabelClicks[0];
        ui.Tap("保存修改");
        rig.Until(() => !rig.Busy && labels.LabelClicks.Count == 1 && labels.LabelClicks[0] != before);
        ui.Step(2);
        Assert.False(list._isShowDimensionTog.IsOn);
        Assert.False(OnPicture());

        ui.Tap(list._isShowDimensionTog.Rect.ScreenRect().Center);
        Assert.True(OnPicture());
    }

    /// <summary>The screen over a 40 x 30 slice, whose labels are drawn at the texture's own size.</summary>
    private static (UiDriver, FaultOperatingView, UIFaultLabelManager) LabelledScreen(SectionalRig rig)
    {
        var ui = new UiDriver(rig.World);
        var screen = rig.OpenScreen(ui);
        var labels = UIFaultLabelManager.Instance;
        labels.InsLabelBaseInfo((40, 30), (40, 30), System.Numerics.Vector3.One, "");
        return (ui, screen, labels);
    }

    /// <summary>Saves a label and waits for the list the server answers after the add, which holds it.</summary>
    private static void Store(SectionalRig rig, FautLabelData label)
    {
        var labels = UIFaultLabelManager.Instance;
        var stored = false;
        void Look(List<FautLabelData> list) => stored |= list.Any(d => d.name == label.name && d.guid is not null);
        labels.onGetDimensionData += Look;
        labels.OnSaveFaultLabel(label);
        rig.Until(() => stored && !rig.Busy);
        labels.onGetDimensionData -= Look;
    }

    [Fact]
    public void A_long_label_list_scrolls_to_its_last_row()
    {
        using var rig = new SectionalRig();
        var ui = new UiDriver(rig.World);
        FaultOperatingManager.Instance.SliceSource = new FakeSlices();
        FaultOperatingManager.Instance.FetchSlice();
        var screen = FaultOperatingTemplate.Build(null).GetComponent<FaultOperatingView>()!;
        ui.Step(3);
        ui.Tap("标注表");
        ui.Step(3);
        var records = Enumerable
            .Range(1, 9)
            .Select(i => SliceLabelTests.Drawn($"第{i}", FautLabelType.Line, (1, 1), (9, 9)))
            .ToList();
        UIFaultLabelManager.Instance.CurrentLabelData.AddRange(records);
        screen.listView.RefreshInfo(UIFaultLabelManager.Instance.CurrentLabelData);
        ui.Step(2);
        var list = screen.listView.Object.GetComponentInChildren<Anatomy.Platform.UI.Controls.ScrollRect>()!;
        var viewport = ((RectTransform)list.Transform).ScreenRect();
        for (var i = 0; i < 6; i++)
            ui.Drag(
                viewport.Center - new System.Numerics.Vector2(0, 60),
                viewport.Center + new System.Numerics.Vector2(0, 60)
            );
        ui.Step(30);
        var last = screen.listView.Rows[records[^1]].label.Rect.ScreenRect();
        Assert.True(last.Y >= viewport.Y && last.YMax <= viewport.YMax, $"last row {last} in {viewport}");
    }
}
