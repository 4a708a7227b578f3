using System.Numerics;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// The neck's deep muscles, which only the slices show: the prevertebral muscles on the front of the cervical column
/// and the deep muscles of the back of the neck behind it, under the skin's fat. Meshed, they would be hidden in the
/// model under the named muscles and the skin, and cost triangles no view shows.
/// </summary>
internal static class NeckMuscles
{
    /// <summary>From under the occiput to the seventh cervical vertebra, where the trunk's wall takes over.</summary>
    private const float Lowest = 1.395f;

    private const float Highest = 1.515f;

    /// <summary>
    /// Their section round the column, a rounded box: out to the scalenes and the levator scapulae, forward to the
    /// prevertebral muscles a little in front of the bodies, back to the nape's muscles under the skin's fat.
    /// </summary>
    private const float Half = 0.06f;

    private const float Ahead = 0.036f;

    private const float Behind = 0.08f;

    /// <summary>How far the prevertebral muscles stand in front of the vertebral bodies, under the pharynx.</summary>
    private const float Prevertebral = 0.005f;

    /// <summary>Whether a skin pixel at a point, so deep under the skin, lies in the neck's deep muscles.</summary>
    public static bool Contain(Vector3 p, float depth, bool female)
    {
        if (p.Y is <= Lowest or >= Highest || depth > (female ? -0.008f : -0.006f))
            return false;
        var middle = Front(p.Y) + Prevertebral - Ahead;
        var (u, v) = (p.X / Half, (p.Z - middle) / (p.Z > middle ? Ahead : Behind));
        return u * u * u * u + v * v * v * v < 1;
    }

    /// <summary>The front of the column's bodies at a height, between the two nearest.</summary>
    private static float Front(float y)
    {
        var bodies = Spine.Bodies;
        for (var i = 1; i < 8; i++)
        {
            var (hi, lo) = (bodies[i - 1], bodies[i]);
            if (y >= lo.Y)
                return float.Lerp(lo.Z, hi.Z, Math.Min((y - lo.Y) / (hi.Y - lo.Y), 1)) + Spine.BodyDepth(i);
        }
        return bodies[7].Z + Spine.BodyDepth(7);
    }
}
