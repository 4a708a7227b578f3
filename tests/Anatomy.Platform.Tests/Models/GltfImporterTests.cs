/*
 * Checks the model importer from raw bytes to scene objects: orientation, colours, normals, vertex
 * layouts, and the refusal of broken or oversized files. Some tests load real models from disk,
 * and others build tiny binary glTF files, either with the Glb and Quad helpers here or with
 * TinyGlb. Load decodes and builds in one call, while ModelAsset and Decode split the two so that
 * a model can be built repeatedly or a stream's reading measured. Refusal tests silence the log's
 * sink and collect its messages through an event, then expect a null model and an error.
 */
using System.Numerics;
using System.Text;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Models;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Tests.Rendering;
using Anatomy.Platform.Tests.Support;

namespace Anatomy.Platform.Tests.Models;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with others
/// marked "GL".
/// </summary>
[Collection("GL")]
public sealed class GltfImporterTests
{
    [AtlasFact]
    public void Human_stands_upright_facing_the_camera_with_its_liver_on_the_viewers_left()
    {
        using var s = new GlScene(300, 650);
        var human = GltfImporter.Load(s.World, File.ReadAllBytes(Paths.Model("human")), "human")!;
        Assert.False(human.ActiveSelf);
        // As the viewer places it: turned to face a camera that looks along +z.
        human.Transform.EulerAngles = new Vector3(0, 180, 0);
        // Load returns the model switched off, so it must be switched on before the search and the
        // drawing. Tests that leave a model off pass true to GetComponentsInChildren instead.
        human.SetActive(true);
        var renderers = human.GetComponentsInChildren<MeshRenderer>();
        // Starts from a real part's bounds, not from an empty box, which would pull the origin
        // into the union.
        var box = renderers[0].Bounds;
        foreach (var r in renderers)
        {
            box.Encapsulate(r.Bounds);
            Assert.NotNull(r.GetComponent<MeshCollider>());
            // Each part's origin sits at the centre of its bounds.
            Assert.True(Vector3.Distance(r.Bounds.Center, r.Transform.Position) < 1e-3f, r.Name);
        }
        Assert.InRange(box.Size.Y, 1.5f, 2.1f); // metres
        // Steps back from the centre by 1.1 times the height, so a figure 1.8 m tall is seen from
        // 1.98 m.
        s.Camera.Transform.Position = box.Center - Vector3.UnitZ * box.Size.Y * 1.1f;
        s.Camera.BackgroundColor = new Color(0.96f, 0.965f, 0.98f);
        File.WriteAllBytes(Path.Combine(Paths.Screens, "human.png"), s.Draw().ToPng(false));
        // The skin encloses the organs, so it is hidden before the second shot, whose pixels are
        // examined below.
        s.World.Find("VH_M_skin")!.SetActive(false);
        var shot = s.Draw();
        File.WriteAllBytes(Path.Combine(Paths.Screens, "human-organs.png"), shot.ToPng(false));

        // Where the centre of a part and everything below it projects.
        Vector3 At(string name)
        {
            // A named node may hold several meshes, so their bounds are joined before the centre
            // is projected. The result has screen position in X and Y and depth in Z, smaller
            // being nearer.
            var parts = s.World.Find(name)!.GetComponentsInChildren<MeshRenderer>();
            var b = parts[0].Bounds;
            foreach (var r in parts)
                b.Encapsulate(r.Bounds);
            return s.Camera.ToScreen(b.Center);
        }
        var mid = s.Camera.PixelWidth / 2f;
        Assert.True(At("VH_M_larynx").Y > At("VH_M_liver").Y, "upright");
        Assert.True(At("VH_M_heart").Z < At("VH_M_left_kidney").Z, "heart nearer than the kidneys: facing the camera");
        Assert.True(At("VH_M_liver").X < mid, "liver on the viewer's left");
        // A body facing the viewer has its right side on the viewer's left. A model mirrored by
        // mistake would stand upright and still fail here.
        Assert.True(At("VH_M_right_kidney").X < mid && At("VH_M_left_kidney").X > mid && At("VH_M_spleen").X > mid);
        // The liver is drawn where it projects, in its own dark red.
        var liver = At("VH_M_liver");
        Color32 p = shot.GetPixel((int)liver.X, (int)liver.Y);
        // The margin of 20 steps out of 255 leaves room for shading while still requiring red to
        // lead clearly.
        Assert.True(p.R > p.G + 20 && p.R > p.B + 20, $"liver pixel {p}");
    }

    [AtlasFact]
    public void Base_colours_become_srgb_and_each_part_gets_its_own_submesh_materials()
    {
        using var world = new World();
        var heart = GltfImporter.Load(world, File.ReadAllBytes(Paths.Model("heart")), "heart")!;
        var r = heart.GetComponentsInChildren<MeshRenderer>(true)[0];
        // heart_mat's linear base colour 0.5882, 0.1764, 0.1647 in sRGB:
        var c = r.SharedMaterial!.Color;
        // The sRGB curve is 1.055 * c^(1/2.4) - 0.055 for values this large. For red,
        // 0.5882^(1/2.4) is about 0.8016, which gives 0.7907.
        Assert.Equal(0.7907f, c.R, 3);
        Assert.Equal(0.4570f, c.G, 3);
        Assert.Equal(0.4426f, c.B, 3);
        // Materials are matched to submeshes by position, so the two counts must agree.
        Assert.Equal(r.Mesh!.SubmeshCount, r.SharedMaterials.Length);
        foreach (var n in r.Mesh.Normals)
            Assert.Equal(1f, n.Length(), 3);
    }

    [AtlasFact]
    public void A_decoded_model_builds_again_whole_after_its_file_is_let_go()
    {
        using var world = new World();
        using var file = File.OpenRead(Paths.Model("knee"));
        var asset = new ModelAsset("knee", file);
        // Two builds from one asset show that the first does not use up the decoded data.
        var first = asset.Build(world)!;
        var second = asset.Build(world)!;
        // Flattens a hierarchy into text, one line per transform with name, position to four
        // decimals and triangle count, so a single string comparison covers names, order,
        // placement and meshes. Nodes without a mesh leave the count blank.
        static string Tree(SceneObject root) =>
            string.Join(
                "\n",
                root.GetComponentsInChildren<Transform>(true)
                    .Select(t =>
                        $"{t.Object.Name} {t.Position:F4} {t.Object.GetComponent<MeshRenderer>()?.Mesh?.TriangleCount}"
                    )
            );
        Assert.Equal(Tree(first), Tree(second));
        // Guards against two trees that match only because neither has any geometry.
        Assert.Contains(first.GetComponentsInChildren<MeshRenderer>(true), r => r.Mesh!.TriangleCount > 0);
        var (a, b) = (
            first.GetComponentsInChildren<MeshRenderer>(true)[0],
            second.GetComponentsInChildren<MeshRenderer>(true)[0]
        );
        // Builds share the mesh, but each has its own material, so recolouring one copy leaves the
        // other as it was.
        Assert.Same(a.Mesh, b.Mesh);
        Assert.NotSame(a.SharedMaterial, b.SharedMaterial);
    }

    [Fact]
    public void A_mesh_with_an_index_past_its_vertices_is_refused_by_name()
    {
        // Three positions of 12 bytes fill 0 to 35: the origin, then x = 1 at byte 12, then y = 1
        // at byte 28. Three two-byte indices follow from 36, reading 0, 1, 7, and two bytes of
        // padding make 44. With three vertices the highest valid index is 2.
        var bin = new byte[44];
        BitConverter.GetBytes(1f).CopyTo(bin, 12);
        BitConverter.GetBytes(1f).CopyTo(bin, 28);
        BitConverter.GetBytes((ushort)1).CopyTo(bin, 38);
        BitConverter.GetBytes((ushort)7).CopyTo(bin, 40);
        var file = Glb(
            """
            {"asset":{"version":"2.0"},"scene":0,"scenes":[{"nodes":[0,1]}],
            "nodes":[{"name":"good","mesh":0},{"name":"bad","mesh":1}],
            "meshes":[{"name":"good","primitives":[{"attributes":{"POSITION":0}}]},
            {"name":"broken","primitives":[{"attributes":{"POSITION":0},"indices":1}]}],
            "accessors":[{"bufferView":0,"componentType":5126,"count":3,"type":"VEC3","min":[0,0,0],"max":[1,1,0]},
            {"bufferView":1,"componentType":5123,"count":3,"type":"SCALAR"}],
            "bufferViews":[{"buffer":0,"byteLength":36},{"buffer":0,"byteOffset":36,"byteLength":6}],
            "buffers":[{"byteLength":44}]}
            """,
            bin
        );
        using var world = new World();
        world.Log.Sink = null;
        var errors = new List<LogEntry>();
        world.Log.MessageReceived += e => errors.Add(e);
        // The first node's mesh is valid, yet the whole load gives null. In the message, 'bad' is
        // the name passed to Load and 'broken' is the mesh's name in the file.
        Assert.Null(GltfImporter.Load(world, file, "bad"));
        Assert.Equal(
            "Cannot load model 'bad': mesh 'broken' has an index past its vertices",
            Assert.Single(errors).Message
        );
    }

    /// <summary>
    /// Cases hold functions, not bytes, so a file is read or built when its test runs and not while
    /// the cases are listed.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> BadFiles =>
        new()
        {
            { "cut off", () => File.ReadAllBytes(Paths.Model("knee"))[..200_000] },
            { "not a model", () => Encoding.UTF8.GetBytes("PK\u0003\u0004 not a glb at all") },
            { "empty", () => [] },
            {
                "refers to a file outside itself",
                () => Glb("""{"asset":{"version":"2.0"},"buffers":[{"uri":"../../etc/passwd","byteLength":12}]}""")
            },
        };

    [AtlasTheory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_gives_no_model_and_one_error(string why, Func<byte[]> bytes)
    {
        using var world = new World();
        world.Log.Sink = null;
        var errors = new List<LogEntry>();
        world.Log.MessageReceived += e => errors.Add(e);
        Assert.Null(GltfImporter.Load(world, bytes(), "bad"));
        // Counts entries of level Error alone, so this assertion would let a warning through.
        Assert.Single(errors, e => e.Level == LogLevel.Error);
        // A refused file must leave no half-built objects behind in the world.
        Assert.Empty(world.Roots);
        if (why.Contains("outside"))
            Assert.Contains("outside", errors[0].Message);
    }

    /// <summary>
    /// The third value is a fragment of the expected message, which proves that the intended bound
    /// refused the file. Siblings adds a root, so Siblings(MaxNodes) holds MaxNodes + 1 nodes.
    /// Chain(100_000) is expected to fail on its node count and not on its depth. Instanced(9_000,
    /// 3_000) draws 27,000,000 corners from only 3,000 stored indices.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> UnboundedFiles =>
        new()
        {
            {
                "a node that is its own child",
                () => TinyGlb.With("""[{"mesh":0,"children":[0]}]""", "[0]"),
                "not a tree"
            },
            {
                "a two-node loop",
                () => TinyGlb.With("""[{"mesh":0,"children":[1]},{"mesh":0,"children":[0]}]""", "[0]"),
                "not a tree"
            },
            {
                "a node with two parents",
                () => TinyGlb.With("""[{"children":[2]},{"children":[2]},{"mesh":0}]""", "[0,1]"),
                "not a tree"
            },
            { "nodes nested 100,000 deep", () => TinyGlb.Chain(100_000), "more than" },
            { "one level past the bound", () => TinyGlb.Chain(ModelBounds.MaxDepth + 1), "deeper" },
            { "one node past the bound", () => TinyGlb.Siblings(ModelBounds.MaxNodes), "more than" },
            {
                "more vertices than a phone holds",
                () => TinyGlb.With("""[{"mesh":0}]""", "[0]", accessorCount: ModelBounds.MaxVertices + 1),
                "vertices"
            },
            {
                "one mesh drawn by so many nodes that they draw more corners than a phone holds",
                () => TinyGlb.Instanced(9_000, 3_000),
                "corners"
            },
        };

    [Fact]
    public void A_model_whose_textures_decode_past_the_bound_is_refused_and_one_within_it_is_built()
    {
        // A picture decodes to 2048 * 2048 = 4,194,304 pixels, and the division rounds down to the
        // largest number of textures that fits. All textures point at one image, so the bound has
        // to count pixels per texture and not per stored image.
        const int side = 2048;
        var picture = Imaging.ImageCodec.EncodePng(side, side, new Color32[side * side]);
        var within = (int)(ModelBounds.MaxTexturePixels / (side * side));
        using var world = new World();
        world.Log.Sink = null;
        var errors = new List<string>();
        world.Log.MessageReceived += e => errors.Add(e.Message);
        Assert.NotNull(GltfImporter.Load(world, TinyGlb.Textured(picture, within), "within"));
        // Must come before the second load, because both loads add to the same list and the Single
        // below expects the second one's message alone.
        Assert.Empty(errors);
        Assert.Null(GltfImporter.Load(world, TinyGlb.Textured(picture, within + 1), "past"));
        Assert.Contains("pixels", Assert.Single(errors), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(UnboundedFiles))]
    public void A_model_past_a_bound_is_refused_before_it_is_built(string why, Func<byte[]> bytes, string named)
    {
        using var world = new World();
        world.Log.Sink = null;
        var errors = new List<string>();
        world.Log.MessageReceived += e => errors.Add(e.Message);
        Assert.Null(GltfImporter.Load(world, bytes(), "bad"));
        Assert.Contains(named, Assert.Single(errors), StringComparison.Ordinal);
        Assert.Empty(world.Roots);
        // The description serves to label the case in test results; the discard marks it as used.
        _ = why;
    }

    [Fact]
    public void A_model_at_the_bounds_is_built_whole()
    {
        using var world = new World();
        // Only the last node of the chain has a mesh, so finding one renderer shows that the build
        // reached the deepest level.
        var deep = GltfImporter.Load(world, TinyGlb.Chain(ModelBounds.MaxDepth), "deep")!;
        Assert.Single(deep.GetComponentsInChildren<MeshRenderer>(true));
        // The root counts as a node too, so MaxNodes - 1 children make exactly MaxNodes.
        var wide = GltfImporter.Load(world, TinyGlb.Siblings(ModelBounds.MaxNodes - 1), "wide")!;
        wide.SetActive(true);
        Assert.Equal(ModelBounds.MaxNodes - 1, wide.GetComponentsInChildren<MeshCollider>().Count);
    }

    [Fact]
    public void A_file_declaring_more_than_a_model_may_hold_is_refused_unread()
    {
        // Only the first 12 bytes of this file are kept, as a well-formed header to alter.
        var json = TinyGlb.With("[]", "[]");
        // The header claims 300 MiB and the stream would give them; only the header may be read.
        var header = json[..12].ToArray();
        // The total length is the third four-byte field, at offset 8. 300u << 20 is 314,572,800.
        BitConverter.GetBytes(300u << 20).CopyTo(header, 8);
        var stream = new Endless(header);
        var decoded = GltfImporter.Decode(stream, "big");
        using var world = new World();
        world.Log.Sink = null;
        // Decode does not throw for a refused file; the refusal surfaces here, as a null from
        // Build.
        Assert.Null(decoded.Build(world));
        // The limit of 1 MiB tolerates some read-ahead but not a loader that fetches the declared
        // size.
        Assert.True(stream.Given < 1 << 20, $"{stream.Given} bytes read");
    }

    /// <summary>A stream of the given start followed by zeros without end, counting what it gave.</summary>
    private sealed class Endless(byte[] start) : Stream
    {
        /// <summary>
        /// Doubles as the read position, since the stream only moves forward.
        /// </summary>
        public long Given { get; private set; }

        /// <summary>
        /// Fills the whole request and never reports an end, so code that reads until the stream
        /// runs out would not return. Given is advanced after the loop, which keeps Given + i the
        /// absolute position of each byte.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            for (var i = 0; i < count; i++)
                buffer[offset + i] = Given + i < start.Length ? start[Given + i] : (byte)0;
            Given += count;
            return count;
        }

        public override bool CanRead => true;
        /// <summary>
        /// Without seeking or Length, a reader cannot learn the size from the stream and has just
        /// the header to go by.
        /// </summary>
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => Given;
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    [Fact]
    public void Repair_keeps_good_normals_and_replaces_missing_or_broken_ones()
    {
        // The triangle's face normal is (0, 1, 0) x (1, 0, 0) = (0, 0, -1), the value expected
        // wherever a normal has to be computed.
        Vector3[] p = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];
        uint[][] tri =
        [
            [0, 1, 2],
        ];
        // One normal is good, one holds NaN, and one points the right way with length 3; the last
        // must come back with length 1.
        var fixedUp = MeshNormals.Repair(p, [new(0, 0, -1), new(float.NaN, 0, 0), new(0, 0, -3)], tri);
        Assert.Equal([new(0, 0, -1), new(0, 0, -1), new(0, 0, -1)], fixedUp);
        Assert.Equal([new(0, 0, -1), new(0, 0, -1), new(0, 0, -1)], MeshNormals.Repair(p, null, tri));
    }

    /// <summary>A binary glTF holding just a JSON chunk.</summary>
    private static readonly Vector3[] QuadPoints = [new(1, 0, 0), new(3, 0, 0), new(3, 2, 0), new(1, 2, 1)];
    /// <summary>
    /// Each corner has a different normal, so a wrong stride or offset changes the result and
    /// cannot pass by chance.
    /// </summary>
    private static readonly Vector3[] QuadNormals = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY, Vector3.UnitY];
    private static readonly uint[] QuadIndices = [0, 1, 2, 0, 2, 3];

    // Streams one after another or interleaved, and every index size: each is read as the same mesh.
    [Theory]
    [InlineData("packed", 5123)]
    [InlineData("interleaved", 5121)]
    [InlineData("packed after a gap", 5125)]
    public void Vertex_streams_read_alike_in_every_layout(string layout, int indexType)
    {
        using var world = new World();
        var root = GltfImporter.Load(world, Quad(layout, indexType), "quad")!;
        var mesh = root.GetComponentsInChildren<MeshRenderer>(true)[0].Mesh!;
        // The importer flips x and then moves the points so that the centre of their bounds is the
        // origin. The flipped bounds run from (-3, 0, 0) to (-1, 2, 1) with centre (-2, 1, 0.5),
        // so the point (1, 0, 0) becomes (-1, 0, 0) and then (1, -1, -0.5).
        var mirrored = QuadPoints.Select(p => p with { X = -p.X }).ToArray();
        var centre = Bounds.FromMinMax(mirrored.Aggregate(Vector3.Min), mirrored.Aggregate(Vector3.Max)).Center;
        Assert.Equal(mirrored.Select(p => p - centre), mesh.Positions.ToArray());
        // Normals are directions, so they are flipped but not shifted by the centre.
        Assert.Equal(QuadNormals.Select(n => n with { X = -n.X }), mesh.Normals.ToArray());
        // The mirror turns the winding, so two corners of each triangle swap.
        Assert.Equal([0u, 2, 1, 0, 3, 2], mesh.GetIndices(0).ToArray());
    }

    private static byte[] Quad(string layout, int indexType)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The 16 leading bytes belong to no accessor; a reader that ignores byteOffset would take
        // them for positions.
        var gap = layout == "packed after a gap" ? 16 : 0;
        w.Write(new byte[gap]);
        // Interleaved, each vertex takes 12 bytes of position and 12 of normal, a stride of 24.
        // Packed, 48 bytes of positions come before 48 of normals. Either way the vertices fill 96
        // bytes.
        for (var i = 0; i < 4; i++)
        {
            Write(w, QuadPoints[i]);
            if (layout == "interleaved")
                Write(w, QuadNormals[i]);
        }
        if (layout != "interleaved")
            foreach (var n in QuadNormals)
                Write(w, n);
        // Taken before any index is written, so it is the offset where the indices start: 96, or
        // 112 with the gap. Both are multiples of 4, which suits every index size.
        var indexAt = (int)ms.Length;
        foreach (var i in QuadIndices)
            if (indexType == 5121)
                w.Write((byte)i);
            else if (indexType == 5123)
                w.Write((ushort)i);
            else
                w.Write(i);
        // Glb writes the data as given, but a chunk's length must be a multiple of 4. Six one-byte
        // indices end at 102, so two zeros bring it to 104.
        while (ms.Length % 4 != 0)
            w.Write((byte)0);
        var size =
            indexType == 5121 ? 1
            : indexType == 5123 ? 2
            : 4;
        // Interleaved data needs an explicit stride; without one a reader takes elements as
        // tightly packed. The packed view starts at 0 and includes the gap, leaving the accessors
        // to skip it.
        var views =
            layout == "interleaved"
                ? $$"""{"buffer":0,"byteOffset":0,"byteLength":96,"byteStride":24}"""
                : $$"""{"buffer":0,"byteOffset":0,"byteLength":{{gap + 96}}}""";
        // Offsets of the first position and the first normal within the view: 0 and 12
        // interleaved, 0 and 48 packed, 16 and 64 after the gap.
        var (positionAt, normalAt) = layout == "interleaved" ? (0, 12) : (gap, gap + 48);
        var json = $$"""
            {"asset":{"version":"2.0"},"scene":0,"scenes":[{"nodes":[0]}],"nodes":[{"mesh":0}],
             "meshes":[{"primitives":[{"attributes":{"POSITION":0,"NORMAL":1},"indices":2}]}],
             "buffers":[{"byteLength":{{ms.Length}}}],
             "bufferViews":[{{views}},{"buffer":0,"byteOffset":{{indexAt}},"byteLength":{{6 * size}}}],
             "accessors":[
              {"bufferView":0,"byteOffset":{{positionAt}},"componentType":5126,"count":4,"type":"VEC3",
               "min":[1,0,0],"max":[3,2,1]},
              {"bufferView":0,"byteOffset":{{normalAt}},"componentType":5126,"count":4,"type":"VEC3"},
              {"bufferView":1,"componentType":{{indexType}},"count":6,"type":"SCALAR"}]}
            """;
        return Glb(json, ms.ToArray());
    }

    /// <summary>
    /// Writes 12 bytes in the order x, y, z, matching a VEC3 of 32-bit floats.
    /// </summary>
    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    /// <summary>
    /// Wraps JSON and optional binary data in the glTF container. Only the JSON is padded here, so
    /// data must already have a length that is a multiple of 4.
    /// </summary>
    private static byte[] Glb(string json, byte[]? data = null)
    {
        var body = Encoding.UTF8.GetBytes(json);
        // The outer % 4 turns a padding of 4 into 0: 5 bytes gain 3 spaces, 8 gain none. Spaces
        // keep the JSON valid.
        var padded = body.Concat(Enumerable.Repeat((byte)' ', (4 - body.Length % 4) % 4)).ToArray();
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(0x46546C67u);
        w.Write(2u);
        // The total counts the 12-byte header, 8 bytes of length and type before each chunk, and
        // the chunks themselves.
        w.Write((uint)(12 + 8 + padded.Length + (data is null ? 0 : 8 + data.Length)));
        w.Write((uint)padded.Length);
        w.Write(0x4E4F534Au);
        w.Write(padded);
        if (data is not null)
        {
            w.Write((uint)data.Length);
            w.Write(0x004E4942u);
            w.Write(data);
        }
        return ms.ToArray();
    }
}
