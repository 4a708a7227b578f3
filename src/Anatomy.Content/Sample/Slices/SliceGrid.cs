using System.Numerics;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// Where the sample's slices are cut, in the model's metres (centred on the origin, y up, the body's
/// left at +x, its front at +z). Slice 1 is the top, the back and the body's left; the last slice is
/// the sole, the front and the body's right.
/// </summary>
public static class SliceGrid
{
    public const int TransverseCount = 150;
    public const int CoronalCount = 9;
    public const int SagittalCount = 39;

    /// <summary>Metres a pixel, in all three planes: fine enough that a slice fills a window's width unblurred.</summary>
    public const float Pixel = 0.00125f;

    public static readonly (float First, float Last) TransverseY = (0.844f, -0.844f);
    public static readonly (float First, float Last) CoronalZ = (-0.08f, 0.08f);

    // Some millimetres off the midline, as a median section is cut beside the falx: on the line itself it would fall
    // between the hemispheres.
    public static readonly (float First, float Last) SagittalX = (0.1375f, -0.1285f);

    private const float HalfWidth = 0.32f;
    private const float HalfDepth = 0.2f;
    private const float HalfHeight = 0.87f;

    public static int Count(Plane plane) =>
        plane switch
        {
            Plane.Transverse => TransverseCount,
            Plane.Coronal => CoronalCount,
            _ => SagittalCount,
        };

    /// <summary>The plane's coordinate on its axis for slice n (1-based).</summary>
    public static float Position(Plane plane, int n)
    {
        var (first, last) = plane switch
        {
            Plane.Transverse => TransverseY,
            Plane.Coronal => CoronalZ,
            _ => SagittalX,
        };
        return first + (last - first) * (n - 1) / (Count(plane) - 1);
    }

    /// <summary>Picture size in pixels.</summary>
    public static (int Width, int Height) Size(Plane plane) =>
        plane switch
        {
            Plane.Transverse => ((int)(2 * HalfWidth / Pixel), (int)(2 * HalfDepth / Pixel)),
            Plane.Coronal => ((int)(2 * HalfWidth / Pixel), (int)(2 * HalfHeight / Pixel)),
            _ => ((int)(2 * HalfDepth / Pixel), (int)(2 * HalfHeight / Pixel)),
        };

    /// <summary>
    /// The model point under a pixel, as sections are read: transverse from below with the front up and
    /// coronal from the front, both with the body's right on the picture's left; sagittal from the left,
    /// with the front to the left.
    /// </summary>
    public static Vector3 Point(Plane plane, float at, int px, int py)
    {
        var u = (px + 0.5f) * Pixel;
        var v = (py + 0.5f) * Pixel;
        return plane switch
        {
            Plane.Transverse => new Vector3(u - HalfWidth, at, HalfDepth - v),
            Plane.Coronal => new Vector3(u - HalfWidth, HalfHeight - v, at),
            _ => new Vector3(at, HalfHeight - v, HalfDepth - u),
        };
    }

    /// <summary>The package name of a slice: sex, plane and number.</summary>
    public static string PackageName(bool male, Plane plane, int n) =>
        (male ? "1_" : "2_")
        + plane switch
        {
            Plane.Transverse => "5_",
            Plane.Coronal => "6_",
            _ => "7_",
        }
        + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The asset name stem of a plane's pictures.</summary>
    public static string AssetStem(Plane plane) =>
        plane switch
        {
            Plane.Transverse => "Level",
            Plane.Coronal => "Coronal",
            _ => "Sagittal",
        };
}
