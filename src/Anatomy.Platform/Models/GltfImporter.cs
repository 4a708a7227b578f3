using System.Numerics;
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
            var model = context.ReadBinarySchema2(stream);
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

        public List<string> Warnings { get; } = [];

        /// <summary>Every mesh of the file, made before any object, so the frame thread only places them.</summary>
        public void Prepare()
        {
            foreach (var gm in model.LogicalMeshes)
                Mesh(gm);
        }

        public SceneObject Build(World world, string name)
        {
            var scene = model.DefaultScene ?? throw new InvalidDataException("it has no scene");
            var roots = scene.VisualChildren.ToList();
            if (roots.Count == 1)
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

        /// <summary>One node; <paramref name="parentShift"/> is how far the parent's origin moved to its bounds centre.</summary>
        private SceneObject Node(World world, Node node, Transform? parent, Vector3 parentShift)
        {
            var o = new SceneObject(world, node.Name ?? "Node", parent);
            var local = Mirror(node.LocalMatrix);
            local.Translation -= parentShift;
            var shift = Vector3.Zero;
            if (node.Mesh is { } gm && Mesh(gm) is { } built)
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
            foreach (var child in node.VisualChildren)
                Node(world, child, o.Transform, shift);
            return o;
        }

        /// <summary>S M S with S the x mirror: the same placement seen in the mirrored space.</summary>
        private static Matrix4x4 Mirror(Matrix4x4 m)
        {
            var s = Matrix4x4.CreateScale(-1, 1, 1);
            return s * m * s;
        }

        private (Rendering.Mesh Mesh, Vector3 Centre, Rendering.Material[] Materials)? Mesh(Gltf.Mesh gm)
        {
            if (_meshes.TryGetValue(gm, out var done))
                return done;
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var uvs = new List<Vector2>();
            var colors = new List<Color32>();
            var submeshes = new List<uint[]>();
            var materials = new List<Rendering.Material>();
            bool anyNormals = false,
                anyUvs = false,
                anyColors = false;
            foreach (var prim in gm.Primitives)
            {
                if (
                    prim.DrawPrimitiveType != Gltf.PrimitiveType.TRIANGLES
                    || prim.GetVertexAccessor("POSITION") is not { } pa
                )
                    continue;
                var baseIndex = (uint)positions.Count;
                var count = pa.Count;
                foreach (var p in pa.AsVector3Array())
                    positions.Add(new Vector3(-p.X, p.Y, p.Z));
                anyNormals |= Stream(
                    prim,
                    "NORMAL",
                    count,
                    normals,
                    a => a.AsVector3Array().Select(n => new Vector3(-n.X, n.Y, n.Z)),
                    default
                );
                anyUvs |= Stream(
                    prim,
                    "TEXCOORD_0",
                    count,
                    uvs,
                    a => a.AsVector2Array().Select(u => new Vector2(u.X, 1 - u.Y)),
                    default
                );
                anyColors |= Stream(
                    prim,
                    "COLOR_0",
                    count,
                    colors,
                    a => a.AsColorArray(1).Select(ToSrgb32),
                    new Color32(255, 255, 255)
                );
                var indices = prim.GetTriangleIndices().ToList();
                var list = new uint[indices.Count * 3];
                for (var i = 0; i < indices.Count; i++)
                {
                    var (a, b, c) = indices[i];
                    if ((uint)a >= count || (uint)b >= count || (uint)c >= count)
                        throw new InvalidDataException($"mesh '{gm.Name}' has an index past its vertices");
                    // Mirroring turns the winding; swapping two corners turns it back to front-facing.
                    list[i * 3] = baseIndex + (uint)a;
                    list[i * 3 + 1] = baseIndex + (uint)c;
                    list[i * 3 + 2] = baseIndex + (uint)b;
                }
                submeshes.Add(list);
                materials.Add(Material(prim.Material));
            }
            if (submeshes.Count == 0 || positions.Count == 0)
                return null;
            var mesh = new Rendering.Mesh { Name = gm.Name ?? "" };
            mesh.SetPositions([.. positions]);
            var centre = mesh.Bounds.Center;
            mesh.Translate(-centre);
            var subs = submeshes.ToArray();
            mesh.SetSubmeshes(subs);
            mesh.SetNormals(MeshNormals.Repair(mesh.Positions, anyNormals ? [.. normals] : null, subs));
            if (anyUvs)
                mesh.SetUvs([.. uvs]);
            if (anyColors)
                mesh.SetColors([.. colors]);
            var result = (mesh, centre, materials.ToArray());
            _meshes[gm] = result;
            return result;
        }

        /// <summary>Appends a vertex stream, or fillers when this primitive lacks it; true when it had it.</summary>
        private static bool Stream<T>(
            MeshPrimitive prim,
            string key,
            int count,
            List<T> into,
            Func<Accessor, IEnumerable<T>> read,
            T filler
        )
        {
            var start = into.Count;
            var a = prim.GetVertexAccessor(key);
            if (a is not null && a.Count == count)
                into.AddRange(read(a));
            while (into.Count < start + count)
                into.Add(filler);
            return a is not null;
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
                    m.EnableKeyword(Rendering.Material.AlphaTestKeyword);
                    m.RenderQueue = RenderQueue.AlphaTest;
                    break;
                case AlphaMode.BLEND:
                    m.SetFloat("_Mode", 2);
                    m.SetInt("_SrcBlend", 5);
                    m.SetInt("_DstBlend", 10);
                    m.SetInt("_ZWrite", 0);
                    m.EnableKeyword(Rendering.Material.AlphaBlendKeyword);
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
            var t = bytes is null ? null : Texture2D.FromImage(bytes, null, tex.Name ?? "texture");
            if (t is null)
                Warnings.Add($"texture '{tex.Name}' cannot be read");
            _textures[tex] = t;
            return t;
        }
    }
}
