using System.Numerics;
using System.Runtime.CompilerServices;

namespace Anatomy.Platform.Rendering;

/// <summary>Normals from triangles, and the repair of normals that are missing or not unit length.</summary>
internal static class MeshNormals
{
    // Run once per mesh on a worker, over every triangle: optimised from the first call, not after it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3[] Smooth(ReadOnlySpan<Vector3> positions, uint[][] submeshes)
    {
        var normals = new Vector3[positions.Length];
        foreach (var indices in submeshes)
            for (var t = 0; t + 2 < indices.Length; t += 3)
            {
                var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
                // Clockwise fronts in a left-handed space: (b - a) x (c - a) points out of the front.
                var n = Vector3.Cross(positions[(int)b] - positions[(int)a], positions[(int)c] - positions[(int)a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-30f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    /// <summary>Keeps good normals, normalises short or long ones, and replaces missing, NaN or zero ones.</summary>
    // Run once per mesh on a worker, over every triangle: optimised from the first call, not after it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3[] Repair(ReadOnlySpan<Vector3> positions, Vector3[]? normals, uint[][] submeshes)
    {
        if (normals is null || normals.Length != positions.Length)
            return Smooth(positions, submeshes);
        Vector3[]? smooth = null;
        for (var i = 0; i < normals.Length; i++)
        {
            var n = normals[i];
            var len = n.Length();
            if (float.IsFinite(len) && len > 1e-6f)
            {
                if (MathF.Abs(len - 1) > 1e-3f)
                    normals[i] = n / len;
                continue;
            }
            smooth ??= Smooth(positions, submeshes);
            normals[i] = smooth[i];
        }
        return normals;
    }
}
