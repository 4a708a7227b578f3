using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The vagina, a collapsed tube: up and back from its opening in the vestibule, between the urethra in front and the
/// rectum behind, to its vault round the cervix. Its front and back walls touch, so that across it the lumen is a
/// transverse slit whose sides turn forward and back, an H.
/// </summary>
internal static class Vagina
{
    /// <summary>Stations up the tube's axis: where it lies, its half width, and half its thickness front to back.</summary>
    private static readonly (Vector3 At, float Half, float Thick)[] Stations =
    [
        (V(0, 0.797f, 0.054f), 0.0065f, 0.0055f),
        (V(0, 0.806f, 0.042f), 0.0085f, 0.0065f),
        (V(0, 0.815f, 0.025f), 0.0105f, 0.007f),
        (V(0, 0.85f, 0.002f), 0.013f, 0.0075f),
        (V(0, 0.874f, -0.004f), 0.013f, 0.0085f),
    ];

    /// <summary>
    /// The vault, wider than the cervix that enters it through its front wall, so that the fornices stand round the
    /// cervix's vaginal part, the posterior one the deepest.
    /// </summary>
    private static readonly Shape Vault = Ell(V(0, 0.884f, -0.004f), V(0.017f, 0.012f, 0.0105f), -28, 0, 0);

    /// <summary>The walls, flat and rounded at the sides, and the vault.</summary>
    public static Shape[] Wall =>
        [new Blend(Band(Stations.Select(s => (s.At, s.Half - s.Thick, 0f, s.Thick)).ToArray()), 0.002f), Vault];

    /// <summary>
    /// The lumen a section shows: the slit between the touching walls, its sides turned forward and back into the
    /// lateral recesses, and the fornices round the cervix in the vault.
    /// </summary>
    public static Shape Lumen
    {
        get
        {
            const float slit = 0.0009f;
            var middle = Band([.. Stations.Select(s => (s.At, s.Half - 0.004f, 0f, slit))]);
            var sides = new[] { 1f, -1f }.SelectMany(side =>
                Band([.. Stations.Select(s => (s.At + V(side * (s.Half - 0.004f), 0, 0), 0f, s.Thick - 0.0035f, slit))])
            );
            return new Blend([.. middle, .. sides, Vault.Grown(-0.0035f)], 0.001f);
        }
    }

    /// <summary>
    /// A flat band up the stations: at each, an edge either side of it across (x) and front to back (across the
    /// axis in the median plane), thickened by a radius.
    /// </summary>
    private static IEnumerable<Shape> Band((Vector3 At, float Across, float Deep, float Radius)[] at)
    {
        Vector3 Deep(int i)
        {
            var along = Vector3.Normalize(at[Math.Min(i + 1, at.Length - 1)].At - at[Math.Max(i - 1, 0)].At);
            return Vector3.Normalize(Vector3.Cross(along, Vector3.UnitX));
        }
        var upper = at.Select((s, i) => s.At + V(s.Across, 0, 0) + Deep(i) * s.Deep).ToArray();
        var lower = at.Select((s, i) => s.At - V(s.Across, 0, 0) - Deep(i) * s.Deep).ToArray();
        return Ribbon.Sweep(upper, lower, [.. at.Select(s => s.Radius)]);
    }
}
