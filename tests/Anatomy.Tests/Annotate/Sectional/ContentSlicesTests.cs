/*
 * Fetches slice packages from a local SliceServer through FaultOperatingManager. Each request runs
 * over several frames, so the test steps with Until before it reads the result.
 */
using Anatomy.Annotate.Sectional.State;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class ContentSlicesTests
{
    [Fact]
    public async Task Slices_are_fetched_on_demand_from_the_local_server_and_a_missing_one_empties_the_plane()
    {
        await using var server = await SliceServer.StartAsync();
        using var rig = new SectionalRig();
        server.Attach(rig);
        var m = FaultOperatingManager.Instance;

        m.FetchSlice();
        Assert.True(rig.Busy);
        rig.Until(() => !m.IsFetching);
        Assert.False(rig.Busy);
        // The package name ends in the slice number: 75 on the level plane here, and 1_6_2 once
        // the coronal plane is set to 2.
        Assert.Equal("1_5_75", m.ShownPackage);
        Assert.Equal((64, 48, "Level_Fault"), (m.Level_Fault!.Width, m.Level_Fault.Height, m.Level_Fault.Name));
        Assert.Equal(["Level_Screenage_0", "Level_Screenage_1"], m.Level_Screenages.Select(t => t.Name));
        Assert.Equal(200, m.Level_Fault.CopyPixels()[0].R);

        m.SetInputValue(FaultType.Coronal, "2");
        rig.Until(() => !m.IsFetching);
        Assert.Equal(("1_6_2", 60), (m.ShownPackage, m.Coronal_Fault!.Height));

        // No package answers for level 80, so the earlier pictures must go and the busy state must
        // still end.
        m.SetInputValue(FaultType.Level, "80");
        rig.Until(() => !m.IsFetching);
        Assert.Equal("", m.ShownPackage);
        Assert.Null(m.Level_Fault);
        Assert.Empty(m.Level_Screenages);
        Assert.False(rig.Busy);
    }
}
