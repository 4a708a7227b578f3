/*
 * Keeps a node's scale, rotation and position relative to its parent and derives world values from
 * them on demand. Setters change the local values and mark the branch dirty; EnsureWorld rebuilds
 * the matrix, parents first, when a world matrix or the version is next read. World-space setters
 * convert through the parent and end in the local ones. SetParent and DetachForDestroy keep the
 * child lists and the world's list of roots in step.
 */
using System.Numerics;

namespace Anatomy.Platform.Scene;

/// <summary>Position, rotation and scale of an object relative to its parent, and the object hierarchy.</summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// Invariant: when a transform is dirty, so are all its descendants. MarkDirty relies on this
    /// to stop early.
    /// </summary>
    private bool _dirty = true;
    private int _version;

    protected internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Rises whenever this transform or one above it moves; renderers and colliders cache on it.</summary>
    public int Version
    {
        get
        {
            // The count rises on rebuild, not on each change, so the rebuild must come first.
            // Three moves between two reads raise it by one.
            EnsureWorld();
            return _version;
        }
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>The topmost transform above this one, or this one.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
                t = t.Parent;
            return t;
        }
    }

    /// <summary>
    /// A linear search through the siblings, or through the world's roots when there is no parent.
    /// </summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Object.World.RootIndex(Object);

    public void MoveToIndex(int index)
    {
        if (Parent is null)
            return;
        Parent._children.Remove(this);
        // Clamped after the removal: with three siblings two remain, so int.MaxValue becomes 2,
        // the last place. World matrices don't depend on sibling order, so nothing is marked
        // dirty.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Object.World.HierarchyChanged();
    }

    public void MoveToEnd() => MoveToIndex(int.MaxValue);

    public void MoveToStart() => MoveToIndex(0);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Setting what is already there moves nothing: a still camera must not ask for a new frame.
            if (_localPosition == value)
                return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalised before the comparison, so a scaled copy of the present rotation does not
            // dirty the branch merely for its length.
            var q = Quaternion.Normalize(value);
            if (_localRotation == q)
                return;
            _localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return _world;
        }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale, yields the identity, so world
    /// points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right-hand factor first, so the local turn precedes the
        // parent's; the matrix product in EnsureWorld is written the other way round.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>Scale as seen in the world, ignoring any shear.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 ToWorldPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);

    public Vector3 ToWorldDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 ToLocalDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // Multiplying on the left turns about the world's axis, on the right about the object's
        // own.
        if (worldSpace)
            Rotation = q * Rotation;
        else
            LocalRotation = _localRotation * q;
    }

    /// <summary>Turns about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // Swings the offset from the point, then turns the object by the same angle. About the
        // origin and +y, 90 degrees takes (1, 0, 0) to (0, 0, -1).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var f = target - Position;
        // Closer than a millionth of a unit there is no usable direction, so the rotation stays as
        // it is.
        if (f.LengthSquared() < 1e-12f)
            return;
        Rotation = LookRotation(Vector3.Normalize(f), up ?? Vector3.UnitY);
    }

    /// <summary>The rotation that turns +z to <paramref name="forward"/> with +y as near <paramref name="up"/> as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        // When up is parallel to forward their cross product vanishes, so the x axis stands in for
        // up. Looking along +y with up +y gives a right of (0, 0, 1).
        if (right.LengthSquared() < 1e-10f)
            right = Vector3.Cross(Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(forward, right);
        // The rows are the images of the x, y and z axes, as row vectors require. Forward +z with
        // up +y gives the identity.
        var m = new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0,
            u.X,
            u.Y,
            u.Z,
            0,
            forward.X,
            forward.Y,
            forward.Z,
            0,
            0,
            0,
            0,
            1
        );
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
            return;
        // Checked before anything changes, so a refused move leaves the hierarchy intact.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");
        var wasActive = Object.ActiveInTree;
        // Active state and world matrix both depend on the old parent, so they are read before the
        // links change.
        Matrix4x4 world = LocalToWorld;
        Parent?._children.Remove(this);
        if (Parent is null)
            Object.World.RemoveRoot(Object);
        Parent = parent;
        if (parent is null)
            Object.World.AddRoot(Object);
        else
            parent._children.Add(this);
        if (keepWorldPosition)
        {
            var local = world;
            // World equals local times parent, so the parent's inverse recovers local: world x 3
            // under an unrotated, unscaled parent at x 10 becomes -7.
            if (parent is not null && Matrix4x4.Invert(parent.LocalToWorld, out var inv))
                local = world * inv;
            // If the matrix can't be split into scale, rotation and translation, the old local
            // values stay and the object may shift.
            if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
            {
                _localScale = s;
                _localRotation = r;
                _localPosition = t;
            }
        }
        // Needed even when the local values are unchanged, because the new parent alters the world
        // matrix. The activation hooks come last and so see the finished move.
        MarkDirty();
        Object.World.HierarchyChanged();
        Object.OnHierarchyActiveChanged(wasActive);
    }

    public Transform? Find(string path)
    {
        Transform? t = this;
        // Descends one level per name, taking the first child that matches exactly and including
        // inactive ones; a missing step gives null.
        foreach (var name in path.Split('/'))
        {
            if (t is null)
                return null;
            Transform? next = null;
            foreach (var c in t._children)
                if (c.Object.Name == name)
                {
                    next = c;
                    break;
                }
            t = next;
        }
        return t;
    }

    /// <summary>This transform and all below it, depth first, parents before children.</summary>
    public IEnumerable<Transform> SelfAndDescendants()
    {
        yield return this;
        // Each child list is copied only once its owner has been yielded, so a caller may add or
        // remove children during the walk, and those it adds to the current node are still
        // visited.
        foreach (var c in _children.ToArray())
        foreach (var d in c.SelfAndDescendants())
            yield return d;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>
    /// Runs no hooks and bumps no hierarchy version; World.DestroyNow does both around it. Children
    /// stay attached to the detached transform.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent is null)
            Object.World.RemoveRoot(Object);
        else
            Parent._children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        // Already dirty means the descendants are too, so repeated changes before a read cost no
        // further walk.
        if (_dirty)
            return;
        _dirty = true;
        foreach (var c in _children)
            c.MarkDirty();
    }

    private void EnsureWorld()
    {
        if (!_dirty)
            return;
        // Row vectors apply the left factor first: scale, rotation, translation, then the parent.
        // With scale 2 and position (5, 0, 0), the point (1, 0, 0) lands on (7, 0, 0).
        var local =
            Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        _world = Parent is null ? local : local * Parent.LocalToWorld;
        _dirty = false;
        _version++;
    }
}
