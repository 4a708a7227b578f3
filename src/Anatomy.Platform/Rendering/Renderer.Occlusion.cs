using System.Numerics;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Anatomy.Platform.Rendering;

public sealed partial class Renderer
{
    /// <summary>A part seen has its box tested again in one frame of this many.</summary>
    private const int SeenRetest = 4;

    private uint[] _queries = [];
    private int[] _queryOf = new int[256];
    private bool[] _waited = new bool[256];

    /// <summary>
    /// Whether opaque parts found hidden behind others in a camera's last frame wait until their box is tested
    /// against this frame's depth, and draw only if it shows. The picture is the same; a body whose skin covers its
    /// organs draws a fraction of its triangles.
    /// </summary>
    public bool Occlusion
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    } = true;

    /// <summary>Whether this opaque item waits for its box test: its part was hidden from this camera last time.</summary>
    private bool Waits(in DrawItem item, Camera camera) =>
        Occlusion && item.Drawable is MeshRenderer r && ReferenceEquals(r.HiddenFrom, camera);

    /// <summary>
    /// Tests the boxes of the opaque items before <paramref name="end"/> against the depth drawn so far, marks each
    /// part hidden or seen for the next frame, and draws the waiting items whose box shows.
    /// </summary>
    private unsafe void TestOcclusion(GraphicsDevice device, Camera camera, int end, Vector3 eye)
    {
        if (!Occlusion)
            return;
        // Counted in frames, not calls: several cameras a frame must not skip the same parts every time.
        var tick = (uint)FramesDrawn % SeenRetest;
        var gl = device.Gl;
        if (_queries.Length < end)
        {
            if (_queries.Length > 0)
                gl.DeleteQueries((uint)_queries.Length, _queries);
            _queries = new uint[Math.Max(end, _queries.Length * 2)];
            gl.GenQueries((uint)_queries.Length, _queries);
        }
        if (_queryOf.Length < end)
        {
            _queryOf = new int[_items.Length];
            _waited = new bool[_items.Length];
        }
        var forward = camera.Transform.Forward;
        var near = camera.Near;
        gl.ColorMask(false, false, false, false);
        gl.DepthMask(false);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Uniform1(device.U.AlphaTest, 0);
        var identity = Matrix4x4.Identity;
        device.SetMatrix(device.U.Normal, identity);
        var used = 0;
        for (var i = 0; i < end; i++)
        {
            _queryOf[i] = -1;
            if (_items[i].Drawable is not MeshRenderer r)
                continue;
            // Noted before any result: a part's submeshes are items of their own, and the first result marks it.
            _waited[i] = ReferenceEquals(r.HiddenFrom, camera);
            // A part seen last time is tested only now and then: until then it draws, which costs no more.
            if (r.HiddenFrom != camera && (uint)RuntimeHelpers.GetHashCode(r) % SeenRetest != tick)
                continue;
            var b = _items[i].Drawable.Bounds;
            // A little larger than the part, so its own surface never lies in front of its box.
            var half = b.Extents * 1.01f + new Vector3(1e-4f);
            // A box the near plane cuts may hide behind its own cut: such a part is always drawn.
            if (Vector3.Dot(b.Center - eye, forward) - Vector3.Dot(half, Vector3.Abs(forward)) <= near * 1.5f)
                continue;
            var model = Matrix4x4.CreateScale(half * 2) * Matrix4x4.CreateTranslation(b.Center);
            device.SetMatrix(device.U.Model, model);
            _queryOf[i] = used;
            gl.BeginQuery(QueryTarget.AnySamplesPassed, _queries[used]);
            device.DrawUnitBox();
            gl.EndQuery(QueryTarget.AnySamplesPassed);
            used++;
        }
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        for (var i = 0; i < end; i++)
        {
            ref var item = ref _items[i];
            if (item.Drawable is not MeshRenderer r)
                continue;
            var waited = _waited[i];
            if (_queryOf[i] < 0)
            {
                if (waited)
                {
                    Draw(device, ref item, eye);
                    r.HiddenFrom = null;
                }
                continue;
            }
            gl.GetQueryObject(_queries[_queryOf[i]], QueryObjectParameterName.Result, out int passed);
            if (waited && passed != 0)
                Draw(device, ref item, eye);
            r.HiddenFrom = passed != 0 ? null : camera;
        }
    }
}
