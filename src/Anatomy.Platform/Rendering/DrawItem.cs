namespace Anatomy.Platform.Rendering;

/// <summary>One submesh (or line) with one material, queued for a camera.</summary>
internal struct DrawItem
{
    public Drawable Drawable;

    /// <summary>The mesh drawn for a mesh renderer: its own or a reduced level of it.</summary>
    public Mesh? Mesh;
    public Material Material;
    public int Submesh;
    public int Queue;

    /// <summary>Squared distance from the camera to the centre of the bounds.</summary>
    public float Distance;
}

/// <summary>Queues in order; near to far inside the opaque queues, far to near inside the blended ones.</summary>
internal readonly struct DrawOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue)
            return a.Queue.CompareTo(b.Queue);
        return a.Queue > RenderQueue.SortBackToFront
            ? b.Distance.CompareTo(a.Distance)
            : a.Distance.CompareTo(b.Distance);
    }
}
