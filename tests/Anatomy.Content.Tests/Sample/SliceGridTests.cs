/*
 * Pins the slice grid's conventions by calling its static methods with fixed planes, slice numbers
 * and pixels: package names, slice order and spacing, and which way each picture faces.
 */
using Anatomy.Content.Sample.Slices;

namespace Anatomy.Content.Tests.Sample;

public class SliceGridTests
{
    /// <summary>
    /// The rows fix the codes: male 1, female 2; transverse 5, coronal 6, sagittal 7; so a female
    /// sagittal slice 20 gives "2_7_20".
    /// </summary>
    [Theory]
    [InlineData(true, Plane.Transverse, 75, "1_5_75")]
    [InlineData(true, Plane.Coronal, 2, "1_6_2")]
    [InlineData(false, Plane.Sagittal, 20, "2_7_20")]
    [InlineData(false, Plane.Transverse, 150, "2_5_150")]
    public void Package_names_join_sex_plane_and_number(bool male, Plane plane, int n, string name) =>
        Assert.Equal(name, SliceGrid.PackageName(male, plane, n));

    [Fact]
    public void First_slices_are_top_back_and_left_and_spacing_is_even()
    {
        // Positions run along the plane's own axis: up, forward and to the body's left are
        // positive, so transverse numbers descend while coronal ones advance from the back.
        Assert.True(SliceGrid.Position(Plane.Transverse, 1) > SliceGrid.Position(Plane.Transverse, 150));
        Assert.True(SliceGrid.Position(Plane.Coronal, 1) < SliceGrid.Position(Plane.Coronal, 9));
        Assert.True(SliceGrid.Position(Plane.Sagittal, 1) > 0);
        foreach (var plane in Enum.GetValues<Plane>())
        {
            var n = SliceGrid.Count(plane);
            var step = SliceGrid.Position(plane, 2) - SliceGrid.Position(plane, 1);
            // Only the first and last gaps are compared, sign included, to five decimal places.
            Assert.Equal(step, SliceGrid.Position(plane, n) - SliceGrid.Position(plane, n - 1), 5);
        }
    }

    [Fact]
    public void Pictures_show_the_body_s_right_on_the_left_and_the_front_up()
    {
        var (w, h) = SliceGrid.Size(Plane.Transverse);
        // Column 0 at mid-height must have negative X, the body's right; row 0 below must have
        // positive Z, the front.
        Assert.True(SliceGrid.Point(Plane.Transverse, 0, 0, h / 2).X < 0);
        Assert.True(SliceGrid.Point(Plane.Transverse, 0, w / 2, 0).Z > 0);
        Assert.True(SliceGrid.Point(Plane.Sagittal, 0, 0, 0).Z > 0);
    }
}
