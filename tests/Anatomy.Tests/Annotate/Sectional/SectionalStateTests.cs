/*
 * Checks the sectional state without a view, by calling FaultOperatingManager.Instance directly
 * inside a SectionalRig. The tests follow how sex, plane and slice number make up a package name,
 * how the page index moves within the radiological series, and which of several slice requests
 * ends up shown. Names takes a snapshot of the three package names and the current plane, so one
 * comparison shows both what changed and what did not. Only the fetching test sets a slice source
 * and has to wait for the world to run.
 */
using Anatomy.Annotate.Sectional.State;
using Anatomy.Tests.Server;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class SectionalStateTests
{
    [Fact]
    public void Package_names_follow_sex_plane_and_number_and_survive_a_reset()
    {
        using var s = new SectionalRig();
        var m = FaultOperatingManager.Instance;
        // The starting slices are 75 for level, 2 for coronal and 20 for sagittal, with planes
        // numbered 5, 6 and 7 and level as the current plane.
        Assert.Equal(("1_5_75", "1_6_2", "1_7_20", FaultType.Level), Names(m));

        m.SetGender(Gender.She);
        Assert.Equal(("2_5_75", "2_6_2", "2_7_20", FaultType.Level), Names(m));

        // Entering a number for a plane also makes it the current one, so the label package
        // follows to 2_7_7. The other two planes keep their slices.
        m.SetInputValue(FaultType.Sagittal, "7");
        Assert.Equal(("2_5_75", "2_6_2", "2_7_7", FaultType.Sagittal), Names(m));
        Assert.Equal("2_7_7", m.GetLabelPackageName);

        // The reset undoes the sex, the sagittal slice and the plane together.
        m.OnResetFault();
        Assert.Equal(("1_5_75", "1_6_2", "1_7_20", FaultType.Level), Names(m));
    }

    [Fact]
    public void A_typed_slice_and_a_navigator_release_at_it_name_one_package_and_only_a_new_slice_resets_the_page()
    {
        using var s = new SectionalRig();
        var m = FaultOperatingManager.Instance;
        // Paging needs a series long enough for page 2 to exist; the textures themselves do not
        // matter here.
        m.Level_Screenages = [.. FakeSlices.Package("x", 4).OfType<Anatomy.Platform.Rendering.Texture2D>().Take(4)];
        m.GetScreenageTex(2);
        // 75 is already the current slice, so the page stays at 2. The change to 80 below puts it
        // back to 0.
        m.SetInputValue(FaultType.Level, "75");
        Assert.Equal(2, m.index);

        m.SetInputValue(FaultType.Level, "80");
        var typed = m.LevelPackagesName;
        Assert.Equal(0, m.index);
        // Jumps away to 75 first, so that the jump to 80 is a real change and its name can be
        // compared with the typed one.
        m.ModelLeiJump(FaultType.Level, 75);
        m.ModelLeiJump(FaultType.Level, 80);
        Assert.Equal(typed, m.LevelPackagesName);
        Assert.Equal(80, m.levelIndex);
    }

    /// <summary>
    /// 0 and 151 lie outside the level slices and 10 outside the nine coronal ones, "abc" is no
    /// number, and No is not a plane with slices. The manager refuses these itself, whereas the
    /// screen brings 99 within range before it gets here.
    /// </summary>
    [Theory]
    [InlineData(FaultType.Level, "0")]
    [InlineData(FaultType.Level, "151")]
    [InlineData(FaultType.Coronal, "10")]
    [InlineData(FaultType.Sagittal, "abc")]
    [InlineData(FaultType.No, "3")]
    public void A_wrong_slice_number_opens_the_error_dialog_and_changes_nothing(FaultType plane, string text)
    {
        using var s = new SectionalRig();
        var m = FaultOperatingManager.Instance;
        var before = Names(m);
        m.SetInputValue(plane, text);
        Assert.Equal(before, Names(m));
        Assert.NotNull(s.OpenTip);
    }

    [Fact]
    public void Pages_stay_within_the_series_and_report_first_middle_and_last()
    {
        using var s = new SectionalRig();
        var m = FaultOperatingManager.Instance;
        // With no series loaded there is no texture, and the position reads -1.
        Assert.Null(m.GetScreenageTex());
        Assert.Equal(-1, m.CurrentIndexPoint());
        m.Level_Screenages =
        [
            .. FakeSlices.Package("p", 3).OfType<Anatomy.Platform.Rendering.Texture2D>().Skip(1).Take(3),
        ];
        var codes = new List<(int, int)>();
        // From page 0 of three, a step back stays at 0, two steps forward reach 1 and 2, a third
        // stays at 2, and a step back gives 1. The position code is -1 on the first page, 0 in the
        // middle and 1 on the last.
        foreach (var step in new[] { -1, 1, 1, 1, -1 })
        {
            m.GetScreenageTex(step);
            codes.Add((m.index, m.CurrentIndexPoint()));
        }
        Assert.Equal([(0, -1), (1, 0), (2, 1), (2, 1), (1, 0)], codes);
    }

    [Fact]
    public void The_latest_slice_choice_wins_and_a_missing_slice_empties_the_picture()
    {
        using var s = new SectionalRig();
        var slices = new FakeSlices();
        // Slice 80 answers later than 81, though it is asked for first. Its late answer must not
        // replace the newer choice.
        slices.Delay["1_5_80"] = 5;
        slices.Missing.Add("1_5_90");
        var m = FaultOperatingManager.Instance;
        m.SliceSource = slices;
        m.SetInputValue(FaultType.Level, "80");
        m.SetInputValue(FaultType.Level, "81");
        s.Until(() => !m.IsFetching);
        // Runs the world once more after fetching has ended, before the result is checked.
        s.World.Step(0.1f);
        Assert.Equal("1_5_81_Level_Fault", m.Level_Fault?.Name);
        Assert.Equal(3, m.Level_Screenages.Count);
        Assert.False(s.Busy);

        // A missing package must clear what slice 81 left behind: picture, series and shown name.
        // The busy overlay has to close as well.
        m.SetInputValue(FaultType.Level, "90");
        s.Until(() => !m.IsFetching);
        Assert.Null(m.Level_Fault);
        Assert.Empty(m.Level_Screenages);
        Assert.Equal("", m.ShownPackage);
        Assert.False(s.Busy);
    }

    private static (string, string, string, FaultType) Names(FaultOperatingManager m) =>
        (m.LevelPackagesName, m.CoronalPackagesName, m.SagittalPackagesName, m.faultType);
}
