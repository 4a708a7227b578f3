/*
 * Drives the viewer through its ways of opening a model: the whole body, a region, a single part
 * and an adjacency group. ViewerRig supplies the world, the configuration tables and the bundle
 * loading, and records shown part names, toasts, loads and unloads for the assertions. Most routes
 * are routines, which the rig runs to their end before the test looks at the result. In the rig's
 * data the parts Heart, Liver, Prostate, Uterus and jiaomo_L carry the ids 1 to 5 in that order,
 * which explains the bare numbers in the calls.
 */
using Anatomy.Frame.Host;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Storage;
using Anatomy.Server.Config;
using Anatomy.Viewer.Opening;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Viewer;

/// <summary>Opening models as the host and the screens do: routes, sex filter, releases and the adjacency table.</summary>
public sealed class OpeningTests
{
    [Fact]
    public void The_body_opens_as_male_and_switches_to_female()
    {
        using var rig = new ViewerRig();
        var sexChanges = 0;
        var picked = new List<Sex>();
        SexManager.Instance.UpdateSexEvent += picked.Add;
        rig.Viewer.OnSexChange += () => sexChanges++;

        rig.OpenBody();
        // One male-only part makes the body male; the repeated link shows once.
        Assert.Equal(["Heart", "Liver", "Prostate", "jiaomo_L"], rig.Shown);
        // Opening reports the sex once through the event, and Sex.human is the value that stands
        // for male here.
        Assert.Equal([Sex.human], picked);
        Assert.False(rig.Part("Uterus").Object.ActiveSelf);
        Assert.True(rig.Viewer.Enabled && rig.Eye.Enabled);

        rig.Viewer.SwitchSex(Sex.women);
        Assert.Equal(["Heart", "Liver", "Uterus", "jiaomo_L"], rig.Shown);
        Assert.False(rig.Part("Prostate").Object.ActiveSelf);
        // Switching to the sex already shown must not raise OnSexChange again, so the count stays
        // at one over the opening and both switches.
        rig.Viewer.SwitchSex(Sex.women);
        Assert.Equal(1, sexChanges);
    }

    [Fact]
    public void The_systematic_model_loads_once_and_again_after_the_session_is_released()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        // Closing empties the view and disables viewer and camera but keeps the loaded body, so
        // the next opening needs no second load. Release drops the parts as well, and the opening
        // after it loads again.
        rig.Viewer.OnModelContralClosed();
        Assert.Empty(rig.Shown);
        Assert.False(rig.Viewer.Enabled || rig.Eye.Enabled);
        rig.OpenBody();
        Assert.Equal(1, rig.Loads);

        rig.Viewer.Release();
        Assert.Null(rig.Viewer.GetModelSplit("Heart"));
        rig.OpenBody();
        Assert.Equal(2, rig.Loads);
        Assert.Contains("Heart", rig.Shown);
    }

    /// <summary>
    /// The first case has a main id that is not a number, the second a valid main id with a cut-off
    /// list. Both must fail before a load starts, hence zero loads below.
    /// </summary>
    [Theory]
    [InlineData("""{"type":0,"mainResourceId":"x1"}""")]
    [InlineData("""{"type":0,"mainResourceId":"10","resourceId":"[1,"}""")]
    public void Ids_that_do_not_parse_give_the_failure_toast_and_open_nothing(string command)
    {
        using var rig = new ViewerRig();
        var data = Newtonsoft.Json.JsonConvert.DeserializeObject<AppManager.AcceptData>(command);
        rig.Open(rig.Viewer.OpenModelAsync(data, true));
        Assert.Equal(["下载失败"], rig.Toasts);
        Assert.Equal(0, rig.Loads);
    }

    [Fact]
    public void Two_opens_loading_at_once_leave_one_body()
    {
        using var rig = new ViewerRig();
        // Neither routine has finished when the other starts, so both find no body yet and both
        // load, which gives two loads. Only one body object may remain, and SystemModel must point
        // to that one rather than to the discarded one.
        var first = rig.Viewer.StartRoutine(rig.Viewer.OpenModel(ViewerRig.Body, isAdjoin: false));
        var second = rig.Viewer.StartRoutine(rig.Viewer.OpenModel(ViewerRig.Body, isAdjoin: false));
        rig.Harness.StepUntil(() => first.IsDone && second.IsDone, "both opens");
        rig.Harness.Step(2);

        Assert.Equal(2, rig.Loads);
        Assert.Single(rig.World.AllObjects(), o => o.Name == Anatomy.Viewer.ModelController.SystemModelName);
        Assert.Same(
            rig.Viewer.SystemModel,
            rig.World.AllObjects().Single(o => o.Name == Anatomy.Viewer.ModelController.SystemModelName)
        );
    }

    [Fact]
    public void A_missing_bundle_gives_the_failure_toast_and_an_empty_view()
    {
        using var rig = new ViewerRig { BundleMissing = true };
        var data = new AppManager.AcceptData { mainResourceId = "10" };
        rig.Open(rig.Viewer.OpenModelAsync(data, true));
        Assert.Equal(["下载失败"], rig.Toasts);
        Assert.Empty(rig.Shown);
    }

    [Fact]
    public void A_part_row_without_a_name_is_skipped_with_a_warning_and_the_body_still_opens()
    {
        using var rig = new ViewerRig();
        var table = Path.Combine(DataFolder.Of(rig.World).Root, "DownloadFile", "configs", "AtModelSection.json");
        var rows = JArray.Parse(File.ReadAllText(table));
        // The table has to be changed before OpenBody for the opening to meet the nameless row.
        // Index 0 is reported as row 1, because the warning counts rows from one.
        rows[0]["name"] = JValue.CreateNull();
        File.WriteAllText(table, rows.ToString());
        var warnings = new List<string>();
        rig.World.Log.MessageReceived += e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        };
        rig.OpenBody();
        Assert.Equal(["Liver", "Prostate", "jiaomo_L"], rig.Shown);
        Assert.Contains(warnings, w => w.Contains("AtModelSection 表第1行", StringComparison.Ordinal));
    }

    [Fact]
    public void A_regional_open_shows_its_list_unfiltered_and_the_next_one_releases_it()
    {
        using var rig = new ViewerRig();
        GlobalVariableManager.Instance.SetInterfaceType(InterfaceType.RegionalAnatomy);
        // Ids 3 and 4 are the male and the female part. Both show, where the whole body would have
        // dropped one of them.
        rig.Open(rig.Viewer.OpenRegionalModel("Arm", [3, 4]));
        Assert.Equal(["Prostate", "Uterus"], rig.Shown);
        Assert.Equal("arm", rig.Viewer.RegionalModel!.Name);
        var first = rig.Viewer.RegionalModel;

        rig.Open(rig.Viewer.OpenRegionalModel(20, "Leg"));
        Assert.True(first.IsDestroyed);
        // Opening the second region destroys the first model and also unloads its bundle, with the
        // flag set to true.
        Assert.Contains(("models/arm", true), rig.Unloads);
        Assert.Equal(["Uterus"], rig.Shown);
    }

    [Fact]
    public void The_single_part_route_and_the_adjacency_groups()
    {
        using var rig = new ViewerRig();
        rig.Open(rig.Viewer.OpenModelBySplit(4));
        Assert.Equal(["Uterus"], rig.Shown);

        // Without a matching main id in the current message there are no groups, and the result is
        // null rather than an empty list.
        Assert.Null(rig.Viewer.GetNowAdjacenecy());
        AppManager.Instance._message.mainResourceId = "7";
        var groups = rig.Viewer.GetNowAdjacenecy()!;
        Assert.Equal("心", Assert.Single(groups).FileName);
        // The group's own parts and its neighbours are passed as one list, which replaces the
        // Uterus shown before.
        rig.Viewer.OpenAdjoinModel([.. groups[0].ModelList, .. groups[0].AdjacencyList]);
        Assert.Equal(["Heart", "Liver"], rig.Shown);
    }
}
