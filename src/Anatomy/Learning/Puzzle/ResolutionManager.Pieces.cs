using System.Numerics;
using Anatomy.Learning.Puzzle.Resolution;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Viewer.Parts;

namespace Anatomy.Learning.Puzzle;

public sealed partial class ResolutionManager
{
    /// <summary>Makes every part a ghost and a piece of it, inactive, waiting for the tray.</summary>
    public void StartCollect()
    {
        models.Clear();
        _middles.Clear();
        DestroyAll(allMods);
        if (parent is null)
            Init();
        foreach (var split in ModelSplits)
        {
            if (split.IsDestroyed)
                continue;
            // Hidden parts take part too: their ghost is where the piece goes.
            split.Object.SetActive(true);
            split.CollectHintColsed(false);
            var piece = Clone(split);
            models[piece] = split;
            SetAlpha(piece, 1);
            piece.SetActive(false);
            allMods.Add(piece);
        }
    }

    /// <summary>Refills the tray up to five from the pieces outside it, at random.</summary>
    public void LoadSelectModel()
    {
        isMove = true;
        var k = Math.Min(allMods.Count, TraySize) - moves.Count;
        for (var i = 0; i < k && allMods.Count > 0; i++)
        {
            var index = Random.Shared.Next(allMods.Count);
            var piece = allMods[index];
            allMods.RemoveAt(index);
            piece.SetActive(true);
            var drag = piece.GetComponent<DragSplit>() ?? piece.AddComponent<DragSplit>();
            drag.OnBeginDrag = OnBeginDrag;
            drag.OnEndDrag = OnDragEnd;
            moves.Add(piece);
        }
    }

    /// <summary>The slot of the piece at index i of a tray of n: where the middle of its box goes.</summary>
    public static Vector3 Slot(int i, int n) => new((n * 0.5f - i) * 1.5f - 1.2f, 0, 0);

    /// <summary>Where the piece's own origin stands so that its box sits on the slot.</summary>
    public Vector3 SlotOf(SceneObject piece) =>
        Slot(moves.IndexOf(piece), moves.Count) - _middles.GetValueOrDefault(piece);

    private void LayoutStep()
    {
        var settled = true;
        for (var i = 0; i < moves.Count; i++)
        {
            var t = moves[i].Transform;
            var slot = SlotOf(moves[i]);
            t.LocalPosition = Vector3.Lerp(t.LocalPosition, slot, 0.1f);
            settled &= Vector3.Distance(t.LocalPosition, slot) <= 0.02f;
        }
        if (settled)
        {
            isMove = false;
            LogTray();
        }
    }

    /// <summary>An opaque copy of the part under the tray, facing as the part does, one unit across at most.</summary>
    private SceneObject Clone(ModelSplit split)
    {
        using var _ = World.Building();
        var piece = Copy(split.Object, parent!);
        piece.Tag = PuzzleTag;
        var box = piece.GetComponent<BoxCollider>() ?? piece.AddComponent<BoxCollider>();
        var bounds = LocalBounds(piece);
        box.Center = bounds.Center;
        box.Size = bounds.Size;
        // Measured as it stands in the tray, turned as its part is: a turned box is wider than its own sides, and a
        // mesh seldom lies round its origin, so both the fit and the slot go by that box, one unit across at most.
        piece.Transform.Rotation = split.Transform.Rotation;
        piece.Transform.LocalScale = Vector3.One;
        piece.Transform.LocalPosition = Vector3.Zero;
        var inTray = BoundsIn(piece, parent!.WorldToLocal);
        var s = MathF.Max(inTray.Size.X, MathF.Max(inTray.Size.Y, inTray.Size.Z));
        // A part of no size has no scale to fit; it keeps its own.
        var fit = s > 0 ? 1 / s : 1;
        piece.Transform.LocalScale = new Vector3(fit);
        _middles[piece] = inTray.Center * fit;
        piece.Transform.LocalPosition = split.Transform.LocalPosition;
        return piece;
    }

    /// <summary>The object and its children with their meshes and own materials; no part, no mesh collider.</summary>
    private static SceneObject Copy(SceneObject source, Transform under)
    {
        var o = new SceneObject(source.World, source.Name, under) { Layer = source.Layer };
        o.Transform.LocalPosition = source.Transform.LocalPosition;
        o.Transform.LocalRotation = source.Transform.LocalRotation;
        o.Transform.LocalScale = source.Transform.LocalScale;
        if (source.GetComponent<MeshRenderer>() is { } from)
        {
            var to = o.AddComponent<MeshRenderer>();
            to.Mesh = from.Mesh;
            to.SharedMaterials = [.. from.SharedMaterials.Select(m => new Material(m))];
        }
        foreach (var child in source.Transform.Children)
            Copy(child.Object, o.Transform);
        return o;
    }

    /// <summary>The meshes' box in the piece's own space, measured as the piece stands unscaled.</summary>
    private static Bounds LocalBounds(SceneObject piece) => BoundsIn(piece, piece.Transform.WorldToLocal);

    /// <summary>The box of the piece's meshes in the space that the given matrix leads to from the world.</summary>
    private static Bounds BoundsIn(SceneObject piece, Matrix4x4 toPiece)
    {
        Bounds? all = null;
        foreach (var r in piece.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is not { } mesh)
                continue;
            var b = mesh.Bounds.Transformed(r.Transform.LocalToWorld * toPiece);
            if (all is { } a)
            {
                a.Encapsulate(b);
                all = a;
            }
            else
                all = b;
        }
        return all ?? default;
    }

    /// <summary>A fresh copy of each of the piece's materials with the alpha, blended below 1.</summary>
    public static void SetAlpha(SceneObject piece, float alpha)
    {
        foreach (var r in piece.GetComponentsInChildren<MeshRenderer>(true))
            r.SharedMaterials =
            [
                .. r.SharedMaterials.Select(m =>
                {
                    var copy = new Material(m) { Color = m.Color.WithAlpha(alpha) };
                    OperationalModelManager.SetMaterialRenderingMode(
                        copy,
                        alpha < 1 ? RenderingMode.Transparent : RenderingMode.Opaque
                    );
                    return copy;
                }),
            ];
    }
}
