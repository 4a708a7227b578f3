using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using SharpGLTF.Schema2;
using Gltf = SharpGLTF.Schema2;

namespace Anatomy.Platform.Models;

/// <summary>
/// Builds a scene object tree from a binary glTF model in metres. x is mirrored with the triangle winding, so the
/// body's left stays its left in this left-handed space; each mesh node's origin moves to the centre of its bounds
/// (dragging and the puzzle rely on it) without moving it in the world; base colours become sRGB; bad normals are
/// repaired; every mesh node gets a <see cref="MeshRenderer"/> and a <see cref="MeshCollider"/>. The root comes back
/// inactive, so nothing of it runs until the caller activates it. A model may not refer to files outside itself.
/// </summary>
public static class GltfImporter
{
    public static SceneObject? Load(byte[] data, string name) =>
        Load(World.Current, new MemoryStream(data, false), name);

    public static SceneObject? Load(Stream stream, string name) => Load(World.Current, stream, name);

    public static SceneObject? Load(World world, byte[] data, string name) =>
        Load(world, new MemoryStream(data, false), name);

    /// <summary>The model's tree, or null and one logged error when the file is cut off, hostile or not a model.</summary>
    public static SceneObject? Load(World world, Stream stream, string name) => Decode(stream, name).Build(world);

    /// <summary>
    /// Reads the file and builds its meshes, materials and textures, touching no world, so it may run on any thread;
    /// a bad file gives a decoded model whose build logs why and yields nothing.
    /// </summary>
    public static DecodedModel Decode(Stream stream, string name)
    {
        try
        {
            // Our own checks and normal repair stand in for the library's validation, which rejects NaN normals.
            var context = ReadContext.Create(uri =>
                throw new InvalidDataException($"it refers to the file '{uri}' outside itself")
            );
            context.Validation = SharpGLTF.Validation.ValidationMode.Skip;
            var model = context.ReadBinarySchema2(new MemoryStream(ReadBounded(stream), false));
            var build = new GltfBuild(model);
            build.Prepare();
            return new DecodedModel(name, build, null);
        }
        catch (Exception e)
        {
            var why = e is InvalidDataException or SharpGLTF.Validation.SchemaException or EndOfStreamException
                ? e.Message
                : $"{e.GetType().Name}: {e.Message}";
            return new DecodedModel(name, null, why);
        }
    }

    /// <summary>The whole file, refused when its header declares more than a model may hold, before it is read.</summary>
    private static byte[] ReadBounded(Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        stream.ReadExactly(header);
        var length = BinaryPrimitives.ReadUInt32LittleEndian(header[8..]);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != 0x46546C67 || length < 12)
            throw new InvalidDataException("it is not a glTF binary");
        if (length > ModelBounds.MaxFileBytes)
            throw new InvalidDataException($"it is larger than {ModelBounds.MaxFileBytes >> 20} MiB");
        var file = new byte[length];
        header.CopyTo(file);
        stream.ReadExactly(file, 12, file.Length - 12);
        return file;
    }

    internal static SceneObject? Build(World world, GltfBuild build, string name)
    {
        SceneObject? root = null;
        try
        {
            foreach (var warning in build.Warnings)
                world.Log.Warning($"Model '{name}': {warning}");
            using (world.Building())
            {
                root = build.Build(world, name);
                root.SetActive(false);
            }
            return root;
        }
        catch (Exception e)
        {
            root?.DestroyNow();
            var why = e is InvalidDataException ? e.Message : $"{e.GetType().Name}: {e.Message}";
            world.Log.Error($"Cannot load model '{name}': {why}");
            return null;
        }
    }

    internal sealed class GltfBuild(ModelRoot model)
    {
        private readonly Dictionary<
            Gltf.Mesh,
            (Rendering.Mesh Mesh, Vector3 Centre, Rendering.Material[] Materials)
        > _meshes = [];
        private readonly Dictionary<Gltf.Material, Rendering.Material> _materials = [];
        private readonly Dictionary<Gltf.Texture, Texture2D?> _textures = [];

        // What a build needs of the file once its meshes are made; the document and its buffers are let go then.
        private ModelRoot? _model = model;
        private NodePlan[]? _roots;

        private long _texturePixels;

        public List<string> Warnings { get; } = [];

        /// <summary>Every mesh of the file, made before any object, so the frame thread only places them.</summary>
        public void Prepare()
        {
            var m = _model ?? throw new InvalidOperationException("The model is prepared already.");
            CheckBounds(m);
            MakeMeshes(m.LogicalMeshes);
            _roots = m.DefaultScene is { } scene ? Plan(scene, m.LogicalNodes.Count) : null;
            _model = null;
            _meshes.Clear();
            _materials.Clear();
            _textures.Clear();
        }

        public SceneObject Build(World world, string name)
        {
            var roots = _roots ?? throw new InvalidDataException("it has no scene");
            // A lone root that is itself a mesh keeps its name as a part; the model's name goes on a root above it.
            if (roots.Length == 1 && roots[0].Mesh is null)
            {
                var only = Node(world, roots[0], null, Vector3.Zero);
                only.Name = name;
                return only;
            }
            var root = new SceneObject(world, name);
            foreach (var n in roots)
                Node(world, n, root.Transform, Vector3.Zero);
            return root;
        }

        /// <summary>Refuses a file whose nodes or meshes are more than a phone can hold, before anything is made.</summary>
        private static void CheckBounds(ModelRoot m)
        {
            if (m.LogicalNodes.Count > ModelBounds.MaxNodes)
                throw new InvalidDataException($"it has more than {ModelBounds.MaxNodes} nodes");
            long vertices = 0,
                corners = 0;
            foreach (var gm in m.LogicalMeshes)
            foreach (var prim in gm.Primitives)
            {
                if (prim.DrawPrimitiveType != Gltf.PrimitiveType.TRIANGLES)
                    continue;
                var count = prim.GetVertexAccessor("POSITION")?.Count ?? 0;
                vertices += count;
                corners += prim.IndexAccessor?.Count ?? count;
            }
            if (vertices > ModelBounds.MaxVertices || corners > ModelBounds.MaxCorners)
                throw new InvalidDataException(
                    $"it has more than {ModelBounds.MaxVertices} vertices or {ModelBounds.MaxCorners} triangle corners"
                );
        }

        /// <summary>
        /// The scene's node tree, walked with a stack of its own: the file decides the shape, so a loop, a node with
        /// two parents or a chain past the depth bound is refused rather than followed.
        /// </summary>
        private NodePlan[] Plan(Gltf.Scene scene, int nodeCount)
        {
            var seen = new bool[nodeCount];
            var roots = new List<NodePlan>();
            // Each node draws its mesh anew, so the corners drawn count every node, not every mesh once.
            long drawn = 0;
            var stack = new Stack<(Node Node, List<NodePlan> Siblings, int Depth)>();
            foreach (var root in scene.VisualChildren.Reverse())
                stack.Push((root, roots, 1));
            while (stack.Count > 0)
            {
                var (node, siblings, depth) = stack.Pop();
                if (seen[node.LogicalIndex])
                    throw new InvalidDataException(
                        $"its nodes are not a tree: node {node.LogicalIndex} is reached twice"
                    );
                if (depth > ModelBounds.MaxDepth)
                    throw new InvalidDataException($"its nodes nest deeper than {ModelBounds.MaxDepth}");
                seen[node.LogicalIndex] = true;
                var plan = new NodePlan(
                    node.Name ?? "Node",
                    Mirror(node.LocalMatrix),
                    node.Mesh is { } gm ? Mesh(gm) : null,
                    []
                );
                if (plan.Mesh is { } built && (drawn += built.Mesh.TriangleCount * 3L) > ModelBounds.MaxCorners)
                    throw new InvalidDataException(
                        $"its nodes draw more than {ModelBounds.MaxCorners} triangle corners"
                    );
                siblings.Add(plan);
                foreach (var child in node.VisualChildren.Reverse())
                    stack.Push((child, plan.Children, depth + 1));
            }
            return [.. roots];
        }

        /// <summary>One node; <paramref name="parentShift"/> is how far the parent's origin moved to its bounds centre.</summary>
        private static SceneObject Node(World world, NodePlan node, Transform? parent, Vector3 parentShift)
        {
            var o = new SceneObject(world, node.Name, parent);
            var local = node.Local;
            local.Translation -= parentShift;
            var shift = Vector3.Zero;
            if (node.Mesh is { } built)
            {
                shift = built.Centre;
                // The mesh's vertices moved by -centre; the node moves by +centre in its own space to stay in place.
                local = Matrix4x4.CreateTranslation(shift) * local;
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = built.Mesh;
                // Each build owns its materials: a model built twice from one file must not share colour changes.
                r.SharedMaterials = [.. built.Materials.Select(m => new Rendering.Material(m))];
                o.AddComponent<MeshCollider>();
            }
            if (Matrix4x4.Decompose(local, out var s, out var q, out var t))
            {
                o.Transform.LocalScale = s;
                o.Transform.LocalRotation = q;
            }
            o.Transform.LocalPosition = local.Translation;
            foreach (var child in node.Children)
                Node(world, child, o.Transform, shift);
            return o;
        }

        /// <summary>A node of the file, mirrored, with its mesh made.</summary>
        private sealed record NodePlan(
            string Name,
            Matrix4x4 Local,
            (Rendering.Mesh Mesh, Vector3 Centre, Rendering.Material[] Materials)? Mesh,
            List<NodePlan> Children
        );

        /// <summary>S M S with S the x mirror: the same placement seen in the mirrored space.</summary>
        private static Matrix4x4 Mirror(Matrix4x4 m)
        {
            var s = Matrix4x4.CreateScale(-1, 1, 1);
            return s * m * s;
        }

        /// <summary>
        /// Every mesh of the file, the large ones first, on all processors: a body's meshes share nothing but their
        /// materials, which are made here first, in the file's order.
        /// </summary>
        private void MakeMeshes(IReadOnlyList<Gltf.Mesh> meshes)
        {
            var prims = new MeshPrimitive[meshes.Count][];
            var materials = new Rendering.Material[meshes.Count][];
            for (var i = 0; i < meshes.Count; i++)
            {
                prims[i] = Triangles(meshes[i]);
                materials[i] = [.. prims[i].Select(p => Material(p.Material))];
            }
            var order = Enumerable
                .Range(0, meshes.Count)
                .OrderByDescending(i => prims[i].Sum(p => (long)(p.IndexAccessor?.Count ?? 0)))
                .ToArray();
            var made = new (Rendering.Mesh, Vector3, Rendering.Material[])?[meshes.Count];
            try
            {
                Parallel.ForEach(
                    Partitioner.Create(order, loadBalance: true),
                    i => made[i] = Mesh(meshes[i], prims[i], materials[i])
                );
            }
            catch (AggregateException e) when (e.InnerExceptions.Count > 0)
            {
                ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
            }

            for (var i = 0; i < meshes.Count; i++)
                if (made[i] is { } mesh)
                    _meshes[meshes[i]] = mesh;
        }

        private static MeshPrimitive[] Triangles(Gltf.Mesh gm) =>
            [
                .. gm.Primitives.Where(p =>
                    p.DrawPrimitiveType == Gltf.PrimitiveType.TRIANGLES && p.GetVertexAccessor("POSITION") is not null
                ),
            ];

        private (Rendering.Mesh Mesh, Vector3 Centre, Rendering.Material[] Materials)? Mesh(Gltf.Mesh gm) =>
            _meshes.TryGetValue(gm, out var done) ? done : null;

        // Streams are read straight into arrays of their final size: a large model makes no growing lists to collect.
        private static (Rendering.Mesh Mesh, Vector3 Centre, Rendering.Material[] Materials)? Mesh(
            Gltf.Mesh gm,
            MeshPrimitive[] prims,
            Rendering.Material[] materials
        )
        {
            var total = 0;
            foreach (var prim in prims)
                total += prim.GetVertexAccessor("POSITION").Count;
            if (prims.Length == 0 || total == 0)
                return null;
            var positions = new Vector3[total];
            Vector3[]? normals = null;
            Vector2[]? uvs = null;
            Color32[]? colors = null;
            var submeshes = new uint[prims.Length][];
            var at = 0;
            for (var k = 0; k < prims.Length; k++)
            {
                var prim = prims[k];
                var count = prim.GetVertexAccessor("POSITION").Count;
                Mirrored(prim.GetVertexAccessor("POSITION"), positions.AsSpan(at, count));
                if (Accessor(prim, "NORMAL", count) is { } na)
                {
                    normals ??= new Vector3[total];
                    Mirrored(na, normals.AsSpan(at, count));
                }
                var i = at;
                if (Accessor(prim, "TEXCOORD_0", count) is { } ua)
                {
                    uvs ??= new Vector2[total];
                    i = at;
                    foreach (var u in ua.AsVector2Array())
                        uvs[i++] = new Vector2(u.X, 1 - u.Y);
                }
                if (Accessor(prim, "COLOR_0", count) is { } ca)
                {
                    if (colors is null)
                    {
                        colors = new Color32[total];
                        // A primitive without colours is white, as if it had none.
                        Array.Fill(colors, new Color32(255, 255, 255));
                    }
                    i = at;
                    foreach (var c in ca.AsColorArray(1))
                        colors[i++] = ToSrgb32(c);
                }
                submeshes[k] = Triangles(gm, prim, (uint)at, count);
                at += count;
            }
            var mesh = new Rendering.Mesh { Name = gm.Name ?? "" };
            mesh.SetPoints(positions);
            var centre = mesh.Bounds.Center;
            mesh.Translate(-centre);
            mesh.SetSubmeshes(submeshes);
            mesh.SetNormals(MeshNormals.Repair(mesh.Positions, normals, submeshes));
            if (uvs is not null)
                mesh.SetUvs(uvs);
            if (colors is not null)
                mesh.SetColors(colors);
            return (mesh, centre, materials);
        }

        /// <summary>A stream of points or directions, mirrored in x.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Mirrored(Accessor a, Span<Vector3> into)
        {
            if (PackedStreams.TryVector3(a, out var packed))
            {
                for (var i = 0; i < into.Length; i++)
                    into[i] = packed[i] with { X = -packed[i].X };
                return;
            }
            var k = 0;
            foreach (var v in a.AsVector3Array())
                into[k++] = v with { X = -v.X };
        }

        /// <summary>A vertex stream with one value for each of the primitive's vertices, or null.</summary>
        private static Accessor? Accessor(MeshPrimitive prim, string key, int count) =>
            prim.GetVertexAccessor(key) is { } a && a.Count == count ? a : null;

        /// <summary>The primitive's triangles as indices into the mesh's streams, fronts clockwise after the mirror.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static uint[] Triangles(Gltf.Mesh gm, MeshPrimitive prim, uint baseIndex, int count)
        {
            var source = prim.IndexAccessor;
            var n = (source?.Count ?? count) / 3;
            // The list is read in place, so a large mesh makes no second copy of its indices to collect.
            var list = new uint[n * 3];
            if (source is null)
                for (var i = 0; i < list.Length; i++)
                    list[i] = (uint)i;
            else if (!PackedStreams.TryIndices(source, list))
            {
                var all = source.AsIndicesArray();
                for (var i = 0; i < list.Length; i++)
                    list[i] = all[i];
            }
            for (var t = 0; t < list.Length; t += 3)
            {
                var (a, b, c) = (list[t], list[t + 1], list[t + 2]);
                if (a >= count || b >= count || c >= count)
                    throw new InvalidDataException($"mesh '{gm.Name}' has an index past its vertices");
                // Mirroring turns the winding; swapping two corners turns it back to front-facing.
                list[t] = baseIndex + a;
                list[t + 1] = baseIndex + c;
                list[t + 2] = baseIndex + b;
            }
            return list;
        }

        private static Color32 ToSrgb32(Vector4 c) =>
            (Color32)
                new Color(
                    ColorSpace.LinearToSrgb(c.X),
                    ColorSpace.LinearToSrgb(c.Y),
                    ColorSpace.LinearToSrgb(c.Z),
                    Math.Clamp(c.W, 0, 1)
                );

        private Rendering.Material Material(Gltf.Material? gm)
        {
            if (gm is null)
                return new Rendering.Material(ShaderKind.Lit, "Default") { Color = new Color(0.8f, 0.8f, 0.8f) };
            if (_materials.TryGetValue(gm, out var done))
                return done;
            var m = new Rendering.Material(ShaderKind.Lit, gm.Name ?? "");
            var channel = gm.FindChannel("BaseColor");
            var linear = channel?.Color ?? Vector4.One;
            m.Color = new Color(
                ColorSpace.LinearToSrgb(linear.X),
                ColorSpace.LinearToSrgb(linear.Y),
                ColorSpace.LinearToSrgb(linear.Z),
                Math.Clamp(linear.W, 0, 1)
            );
            if (channel?.Texture is { } tex)
                m.MainTexture = Texture(tex);
            if (gm.DoubleSided)
                m.SetInt("_Cull", 0);
            switch (gm.Alpha)
            {
                case AlphaMode.MASK:
                    m.SetFloat("_Mode", 1);
                    m.SetFloat("_Cutoff", gm.AlphaCutoff);
                    m.EnableFeature(Rendering.Material.AlphaTestKeyword);
                    m.RenderQueue = RenderQueue.AlphaTest;
                    break;
                case AlphaMode.BLEND:
                    m.SetFloat("_Mode", 2);
                    m.SetInt("_SrcBlend", 5);
                    m.SetInt("_DstBlend", 10);
                    m.SetInt("_ZWrite", 0);
                    m.EnableFeature(Rendering.Material.AlphaBlendKeyword);
                    m.RenderQueue = RenderQueue.Transparent;
                    break;
            }
            _materials[gm] = m;
            return m;
        }

        private Texture2D? Texture(Gltf.Texture tex)
        {
            if (_textures.TryGetValue(tex, out var done))
                return done;
            var bytes = tex.PrimaryImage?.Content.Content.ToArray();
            // Counted before decoding: a small picture may unpack to a large one, and many textures may share it.
            if (bytes is not null && Imaging.ImageCodec.SizeOf(bytes) is var (w, h))
                if ((_texturePixels += (long)w * h) > ModelBounds.MaxTexturePixels)
                    throw new InvalidDataException(
                        $"its textures hold more than {ModelBounds.MaxTexturePixels} pixels"
                    );
            var t = bytes is null ? null : Texture2D.FromImage(bytes, null, tex.Name ?? "texture");
            if (t is null)
                Warnings.Add($"texture '{tex.Name}' cannot be read");
            _textures[tex] = t;
            return t;
        }
    }
}
