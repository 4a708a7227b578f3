/*
 * Tests the labels drawn on a slice: their wire data, their place on the picture and their
 * numbering. UIFaultLabelManager is the shared centre, and Labelled gives it a picture part before
 * it is used. Saves, loads and deletes go over HTTP to a local server, so each is followed by
 * rig.Until, which waits for the manager's flags or the rig's toasts to show that the answer has
 * come. The failure tests use a server that refuses one path, ids the server cannot accept and a
 * wrong token.
 */
using System.Numerics;
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Frame.Host;
using Anatomy.Platform.UI;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class SliceLabelTests
{
    /// <summary>
    /// Builds a label as the drawing tools would hand it over, with no guid yet. The region is the
    /// box around the points: (30,30) and (50,40) give x 30, y 30, width 20 and height 10. At least
    /// one point is needed, as Min and Max throw on an empty sequence.
    /// </summary>
    internal static FautLabelData Drawn(string name, FautLabelType type, params (double X, double Y)[] points) =>
        new()
        {
            name = name,
            description = "说明",
            imageIndex = "1_5_75",
            width = "2",
            type = type.ToString(),
            color = 0xFFFF0000,
            points = [.. points.Select(p => new Anatomy.Server.Api.Marks.Vector { x = p.X, y = p.Y })],
            region = new MyRect
            {
                x = points.Min(p => p.X),
                y = points.Min(p => p.Y),
                width = points.Max(p => p.X) - points.Min(p => p.X),
                height = points.Max(p => p.Y) - points.Min(p => p.Y),
            },
        };

    /// <summary>
    /// Prepares the shared manager for a 64 x 48 picture shown at 320 x 240, so one picture pixel
    /// covers five units on screen. The label part must be set before labels are placed on it.
    /// </summary>
    private static UIFaultLabelManager Labelled(SectionalRig rig)
    {
        var m = UIFaultLabelManager.Instance;
        var slice = RectTransform.Create("slice", null, rig.World);
        slice.SetSize(new Vector2(320, 240));
        m.faultLabelPart = slice;
        m.InsLabelBaseInfo((64, 48), (320, 240), Vector3.One, "Level_Fault");
        return m;
    }

    [Fact]
    public void A_pins_name_bubble_is_as_wide_as_its_name()
    {
        using var rig = new SectionalRig();
        var ui = new Anatomy.Platform.UI.Testing.UiDriver(rig.World);
        var screen = rig.OpenScreen(ui);
        var label = FaultLabelTemplate.Build(screen.sectionImage.Rect).GetComponent<UIFaultLabelClick>()!;
        var widths = new List<float>();
        foreach (var name in new[] { "abc", "左侧股四头肌外侧头" })
        {
            label.EditorName(name);
            ui.Step(2);
            var text = label.nameLabel.PreferredSize(0, float.PositiveInfinity);
            widths.Add(label.nameBackground.ScreenRect().Width);
            // The bubble is the text's preferred width, measured without a height limit, plus 16
            // units of padding in all.
            Assert.Equal(text + 16, widths[^1], 1);
        }
        // Guards against both names measuring the same, which would let a fixed width pass the
        // check above.
        Assert.True(widths[0] < widths[1], $"bubbles {widths[0]} and {widths[1]}");
    }

    [Fact]
    public async Task Labels_are_stored_listed_numbered_placed_and_renumbered_after_a_delete_over_http()
    {
        await using var server = await SliceServer.StartAsync();
        using var rig = new SectionalRig();
        server.Attach(rig);
        var m = Labelled(rig);
        // Loads the label list of the current slice. A value of 1 in isLoadedFaultLabel means that
        // the load succeeded, and -1 that it failed.
        m.CreatUIFaultLabel(null);
        rig.Until(() => m.isLoadedFaultLabel == 1 && !rig.Busy);
        Assert.Empty(m.CurrentLabelData);

        // The name holds markup on purpose: it must come back from the server unchanged and be
        // shown as plain text, which the Markup check below confirms.
        m.OnSaveFaultLabel(Drawn("<b>肝</b>", FautLabelType.NLine, (4, 4), (20, 4), (12, 16)));
        // Waits for the first label to be stored before the second is saved, so that their order,
        // and with it their numbers, is settled.
        rig.Until(() => m.LabelClicks.Count == 1 && !rig.Busy);
        m.OnSaveFaultLabel(Drawn("胃", FautLabelType.Arrow, (30, 30), (50, 40)));
        rig.Until(() => m.LabelClicks.Count == 2 && !rig.Busy);

        Assert.Equal(["<b>肝</b>", "胃"], m.CurrentLabelData.Select(d => d.name));
        // The drawn labels carried no guid; a numeric one here shows that an id was fetched before
        // storing.
        Assert.All(m.CurrentLabelData, d => Assert.True(long.TryParse(d.guid, out _)));
        var stomach = m.LabelClicks[1];
        Assert.Equal(
            ("2", "胃", 0xFFFF0000),
            (stomach.indexLabel.Value, stomach.nameLabel.Value, stomach.CurrData.color)
        );
        Assert.False(m.LabelClicks[0].nameLabel.Markup);
        // The arrow's region (30..50, 30..40 of 64 x 48) on the 320 x 240 picture, y from the bottom.
        var region = stomach.Region;
        Assert.Equal(
            (new Vector2(30 / 64f, 8 / 48f), new Vector2(50 / 64f, 18 / 48f)),
            (region.AnchorMin, region.AnchorMax)
        );
        // 20 x 10 picture pixels at five units each.
        Assert.Equal((100f, 50f), (region.Rect.Width, region.Rect.Height));

        // Selecting by data finds the matching label object, makes it ClickObj and turns its image
        // white.
        m.Selected(stomach.CurrData);
        Assert.Equal((stomach, Rgba.White), (m.ClickObj, stomach.raw.Color));
        m.SetDimensionIconIsShow(m.LabelClicks[0].CurrData, false);
        Assert.False(m.LabelClicks[0].IsHide);

        // With the first label gone, the second moves up and its number changes from 2 to 1.
        m.DeleteFaultLabel(m.CurrentLabelData[0]);
        rig.Until(() => m.LabelClicks.Count == 1);
        // The selection may be kept or dropped after the delete: stomach is mapped to null here,
        // so only some other label as ClickObj fails.
        Assert.Equal(
            ("1", (UIFaultLabelClick?)null),
            (m.LabelClicks[0].indexLabel.Value, m.ClickObj == stomach ? null : m.ClickObj)
        );

        // Loads the list anew, which shows that the delete reached the server and not just the
        // local list.
        m.CreatUIFaultLabel(null);
        rig.Until(() => m.isLoadedFaultLabel == 1 && m.LabelClicks.Count == 1 && !rig.Busy);
        Assert.Equal(["胃"], m.CurrentLabelData.Select(d => d.name));
    }

    [Fact]
    public async Task A_refused_new_id_tells_the_learner_and_keeps_no_label_that_was_not_stored()
    {
        await using var server = await Dimensions.FaultyMarks.StartAsync();
        using var rig = new SectionalRig(server.Url);
        AppManager.Instance._InfoData.token = Dimensions.MarkServer.Token;
        var m = Labelled(rig);
        // Storing a label starts with a request for a new id, so refusing that path stops the save
        // at its first step.
        server.Refuse("GET", "/mark/v1/id", """{"flag":500,"message":"服务器繁忙"}""");

        m.OnSaveFaultLabel(Drawn("肝", FautLabelType.Line, (1, 1), (9, 9)));
        rig.Until(() => !m.isGetingID && !rig.Busy);

        // One refusal means that the request was not sent again, and one toast that the learner
        // was told once.
        Assert.Equal(1, server.Refused);
        Assert.Equal([UIFaultLabelManager.AddFailedText], rig.Toasts);
        Assert.Empty(m.CurrentLabelData);
    }

    [Fact]
    public async Task A_failed_edit_toasts_and_an_expired_login_ends_the_load_with_the_overlay_closed()
    {
        await using var server = await SliceServer.StartAsync();
        using var rig = new SectionalRig();
        server.Attach(rig);
        var expired = 0;
        HttpManager.Instance.OnLoginExpired += () => expired++;
        var m = Labelled(rig);

        // The id is a valid number but belongs to no stored label, so the request goes out and the
        // server turns it down.
        var ghost = Drawn("无", FautLabelType.Line, (1, 1), (9, 9));
        ghost.guid = "424242";
        m.OnSaveEditorFaultLabel(ghost);
        // The failed edit reloads the list as the server has it.
        rig.Until(() => rig.Toasts.Contains("修改标注失败") && m.isLoadedFaultLabel == 1);
        // An id that is not a number fails before any waiting: the second toast is already there
        // on the next line.
        ghost.guid = "not-a-number";
        m.OnSaveEditorFaultLabel(ghost);
        Assert.Equal(2, rig.Toasts.Count(t => t == "修改标注失败"));
        // A delete the server refuses leaves nothing pending and reloads the list as the server has it.
        ghost.guid = "424242";
        // The counter starts after the reload caused by the failed edit, so it counts only the one
        // that follows the refused delete.
        var lists = 0;
        m.onGetDimensionData += _ => lists++;
        m.DeleteFaultLabel(ghost);
        rig.Until(() => rig.Toasts.Contains("删除标注失败") && m.delDataTemp is null && lists == 1);

        AppManager.Instance._InfoData.token = "wrong-token";
        m.CreatUIFaultLabel(null);
        // The overlay opens within the call itself, before any answer, and the wait below needs it
        // closed although the load fails.
        Assert.True(rig.Busy);
        rig.Until(() => m.isLoadedFaultLabel == -1 && !rig.Busy);
        m.OnSaveFaultLabel(Drawn("新", FautLabelType.Line, (1, 1), (9, 9)));
        rig.Until(() => !m.isGetingID && !rig.Busy);
        Assert.Null(m.dimensionID);
        // The load and the save each met the expired login once.
        Assert.Equal(2, expired);
        // The host tells of an expired login; the learner hears no second word of it.
        Assert.DoesNotContain(UIFaultLabelManager.AddFailedText, rig.Toasts);
    }
}
