namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// Which of a grid cell's crossed edges belong to one sheet of the surface. A cell that two sheets pass through gets
/// a vertex for each, so that no edge of the mesh is shared by more than two triangles. Sheets are traced face by
/// face; a face with all four edges crossed is settled by the value at its centre, the same from either side.
/// </summary>
internal static class CellPatches
{
    /// <summary>Edge number by axis and the corner it starts from (the corner's bit for that axis clear).</summary>
    private static readonly int[] EdgeAt = new int[24];
    private static readonly (int From, int To)[] Edges = new (int, int)[12];
    private static readonly int[][] Faces = new int[6][];
    private static readonly int[][] FaceEdges = new int[6][];

    static CellPatches()
    {
        var e = 0;
        for (var axis = 0; axis < 3; axis++)
        for (var i = 0; i < 8; i++)
            if ((i & (1 << axis)) == 0)
            {
                EdgeAt[axis * 8 + i] = e;
                Edges[e++] = (i, i | (1 << axis));
            }
        var f = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
            for (var side = 0; side < 2; side++)
            {
                var c0 = side << axis;
                int[] corners = [c0, c0 | (1 << u), c0 | (1 << u) | (1 << v), c0 | (1 << v)];
                Faces[f] = corners;
                FaceEdges[f++] =
                [
                    EdgeAt[u * 8 + corners[0]],
                    EdgeAt[v * 8 + corners[1]],
                    EdgeAt[u * 8 + corners[3]],
                    EdgeAt[v * 8 + corners[0]],
                ];
            }
        }
    }

    public static int Edge(int axis, int corner) => EdgeAt[axis * 8 + corner];

    public static (int From, int To) Ends(int edge) => Edges[edge];

    /// <summary>Fills the sheet of each crossed edge (-1 for the others) and returns the number of sheets.</summary>
    public static int Trace(ReadOnlySpan<float> corner, Span<int> sheetOf)
    {
        Span<int> root = stackalloc int[12];
        for (var e = 0; e < 12; e++)
            root[e] = Crossed(corner, e) ? e : -1;
        for (var f = 0; f < 6; f++)
        {
            var c = Faces[f];
            var fe = FaceEdges[f];
            var crossed = 0;
            for (var k = 0; k < 4; k++)
                if (root[fe[k]] >= 0)
                    crossed++;
            if (crossed == 2)
            {
                int a = -1,
                    b = -1;
                for (var k = 0; k < 4; k++)
                    if (root[fe[k]] >= 0)
                        (a, b) = a < 0 ? (fe[k], b) : (a, fe[k]);
                Union(root, a, b);
            }
            else if (crossed == 4)
            {
                var centreInside = corner[c[0]] + corner[c[1]] + corner[c[2]] + corner[c[3]] < 0;
                // The corners on the other side of the centre are cut off, each by a curve across its two edges.
                for (var k = 0; k < 4; k++)
                    if (corner[c[k]] < 0 != centreInside)
                        Union(root, fe[(k + 3) % 4], fe[k]);
            }
        }
        var sheets = 0;
        Span<int> number = stackalloc int[12];
        number.Fill(-1);
        for (var e = 0; e < 12; e++)
        {
            if (root[e] < 0)
            {
                sheetOf[e] = -1;
                continue;
            }
            var r = Find(root, e);
            if (number[r] < 0)
                number[r] = sheets++;
            sheetOf[e] = number[r];
        }
        return sheets;
    }

    private static bool Crossed(ReadOnlySpan<float> corner, int e) =>
        corner[Edges[e].From] < 0 != corner[Edges[e].To] < 0;

    private static int Find(Span<int> root, int e)
    {
        while (root[e] != e)
            e = root[e] = root[root[e]];
        return e;
    }

    private static void Union(Span<int> root, int a, int b) => root[Find(root, a)] = Find(root, b);
}
