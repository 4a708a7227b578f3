/*
 * Sets up a viewer world that tests drive frame by frame, with content, model loading and the host
 * all served locally. The constructor writes the part tables and installs the bundle hooks and
 * host before it creates any camera or controller. A test then calls Open or OpenBody, whose route
 * reaches LoadBody through the bundle hook while the harness steps. Once the camera has settled,
 * the test taps parts by name and reads back the shown parts, host events, loads and unloads.
 * Viewer and Eye come from static instances, not from fields of the rig.
 */
using System.Collections;
using System.Numerics;
using Anatomy.Frame.Host;
using Anatomy.Platform.Input;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Storage;
using Anatomy.Platform.Testing;
using Anatomy.Tests.Fixtures;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Loading;
using Anatomy.Viewer.Parts;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Viewer;

/// <summary>
/// The viewer in a fresh world: the camera rig, the controller, a small body of five boxes served as the model
/// bundle, and the part tables in a temporary content folder. A recording host keeps every event.
/// </summary>
internal sealed class ViewerRig : IDisposable, IHostActivity
{
    /// <summary>Part id, object name, sex (1 male, 0 female, 2 both), local place in the model (metres).</summary>
    public static readonly (int Id, string Name, int Sex, Vector3 At)[] Parts =
    [
        (1, "Heart", 2, new(0, 0, 0)),
        (2, "Liver", 2, new(0.12f, 0, 0)),
        (3, "Prostate", 1, new(-0.12f, 0, 0)),
        (4, "Uterus", 0, new(0, 0.12f, 0)),
        (5, "jiaomo_L", 2, new(0, -0.12f, 0)),
    ];

    /// <summary>
    /// Model id that WriteTables links to all five parts; it has no row in the local link table,
    /// unlike Layered.
    /// </summary>
    public const int Body = 10;

    /// <summary>A body in layers: its model screen shows every part, its exam asks for the heart and both glands.</summary>
    public const int Layered = 11;

    /// <summary>
    /// Temporary directory with a unique name, owned by this rig and removed with its contents in
    /// Dispose.
    /// </summary>
    private readonly string _folder;

    /// <summary>
    /// Frame length sets how much time each harness step stands for, so it also scales the settling
    /// time in Open.
    /// </summary>
    public ViewerRig(float frameSeconds = 1 / 60f)
    {
        Harness = new Harness { FrameSeconds = frameSeconds };
        Nowhere.Addresses(World);
        _folder = Directory.CreateTempSubdirectory("viewer-").FullName;
        DataFolder.Of(World).Root = _folder;
        // The rig stands in for the host: what the viewer sends through this activity arrives in
        // VexelToMobile and is kept in Events.
        HostActivityClass.Of(World).vexel_activity = this;
        WriteTables();
        // Both hooks are set before a controller exists, so no open can reach a loader other than
        // LoadBody.
        ModelBundles.Of(World).Load = LoadBody;
        ModelBundles.Of(World).UnLoad = (name, all) => Unloads.Add((name, all));
        using (World.Building())
        {
            _ = new SceneObject(World, "Target") { Tag = CameraController.TargetTag };
            var eye = new SceneObject(World, "Main Camera") { Tag = Camera.MainCameraTag };
            eye.Transform.Position = new Vector3(0, 0, -5);
            eye.AddComponent<Camera>();
            eye.AddComponent<CameraController>();
            // Made a child of the main camera's transform, so it follows when the camera moves.
            new SceneObject(World, CameraController.BgCameraName, eye.Transform).AddComponent<Camera>();
            new SceneObject(World, nameof(ModelController)).AddComponent<ModelController>();
        }
    }

    public Harness Harness { get; }

    public World World => Harness.World;

    public ModelController Viewer => ModelController.Instance;

    public CameraController Eye => CameraController.Instance;

    public List<string> Events { get; } = [];

    public List<(string Name, bool All)> Unloads { get; } = [];

    /// <summary>
    /// Counts LoadBody runs as they begin, so a load that ends in a missing bundle counts too.
    /// </summary>
    public int Loads { get; private set; }

    /// <summary>Set to make the bundle hand over nothing, as when it is missing.</summary>
    public bool BundleMissing { get; set; }

    /// <summary>Set to serve this model file, imported as a bundle's model is, in place of the boxes.</summary>
    public byte[]? ModelFile { get; set; }

    /// <summary>
    /// Parses the events again on each enumeration, so toasts sent later are included. Every event
    /// must be valid JSON, because Parse throws on anything else.
    /// </summary>
    public IEnumerable<string> Toasts =>
        Events
            .Select(JObject.Parse)
            .Where(e => (string?)e["action"] == "toastMessage")
            .Select(e => (string)e["data"]!["message"]!);

    public void VexelToMobile(string json) => Events.Add(json);

    /// <summary>
    /// The ! checks nothing at run time; a null from the lookup would surface only where the caller
    /// first uses the part.
    /// </summary>
    public ModelSplit Part(string name) => Viewer.GetModelSplit(name)!;

    /// <summary>
    /// Evaluated lazily against the viewer's current list, so an assertion sees the state at that
    /// moment, not an earlier snapshot.
    /// </summary>
    public IEnumerable<string> Shown => Viewer.ShowModelSplits.Select(s => s.Name);

    /// <summary>Runs an open route to its end and lets the camera settle.</summary>
    public void Open(IEnumerator route)
    {
        // The routine advances only as the harness steps, so the flag set after the route is what
        // tells StepUntil to stop.
        var done = false;
        Viewer.StartRoutine(Until(route, () => done = true));
        Harness.StepUntil(() => done, "the open route");
        // At the default 1/60 s a frame, 90 steps give the camera 1.5 s to come to rest; OnScreen
        // positions taken earlier could go stale.
        Harness.Step(90);
    }

    public void OpenBody() => Open(Viewer.OpenModel(Body, isAdjoin: false));

    /// <summary>Where a part shows on the screen.</summary>
    public Vector2 OnScreen(string name)
    {
        // Projects the part's origin, which is the centre of a box from BuildBody, and drops the
        // third component.
        var p = Eye.MainCamera!.ToScreen(Part(name).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public void TapPart(string name) => Harness.Tap(OnScreen(name));

    public void Dispose()
    {
        // The harness goes first, so the world is finished with the folder before it is deleted.
        Harness.Dispose();
        Directory.Delete(_folder, true);
    }

    private static IEnumerator Until(IEnumerator route, Action done)
    {
        // Yielding the route makes the runner finish it before resuming here, so done is called
        // only after its last step.
        yield return route;
        done();
    }

    /// <summary>
    /// WriteTables repeats this twelve times as the heart's info; the other parts get an empty
    /// text.
    /// </summary>
    public const string HeartInfo = "心位于胸腔中纵隔内，约三分之二在正中线左侧，外裹心包，形似倒置的圆锥体。";

    /// <summary>
    /// Writes four JSON files under the content root. Section ids are the ids in Parts, and the
    /// link tables join them to model ids, so a new part must keep its id in step across them.
    /// </summary>
    private void WriteTables()
    {
        var configs = Directory.CreateDirectory(Path.Combine(_folder, "DownloadFile", "configs")).FullName;
        var sections = new JArray(
            Parts.Select(p => new JObject
            {
                ["id"] = p.Id,
                ["name"] = p.Name,
                ["chName"] = p.Name + "中",
                ["enName"] = p.Name,
                ["gender"] = p.Sex,
                // Longer than a card holds in a low window.
                ["info"] = p.Name == "Heart" ? string.Concat(Enumerable.Repeat(HeartInfo, 12)) : "",
            })
        );
        File.WriteAllText(Path.Combine(configs, "AtModelSection.json"), sections.ToString());
        // Part 2 is linked twice: it shows once, at its first place.
        var links = new JArray(
            new[] { 1, 2, 3, 4, 5, 2 }
                .Select(id => new JObject { ["modelId"] = Body, ["sectionId"] = id })
                .Concat(Parts.Select(p => new JObject { ["modelId"] = Layered, ["sectionId"] = p.Id }))
        );
        File.WriteAllText(Path.Combine(configs, "AtModleLink.json"), links.ToString());
        // Models 20 and 21 hold one part each, the uterus and the heart, which the regional
        // catalog tests expect to see alone. Layered gets parts 1, 3 and 4 here against all five
        // in the table above.
        File.WriteAllText(
            Path.Combine(configs, "AtLocalModleLink.json"),
            new JArray(
                new JObject { ["modelId"] = 20, ["sectionId"] = 4 },
                new JObject { ["modelId"] = 21, ["sectionId"] = 1 },
                new JObject { ["modelId"] = Layered, ["sectionId"] = 1 },
                new JObject { ["modelId"] = Layered, ["sectionId"] = 3 },
                new JObject { ["modelId"] = Layered, ["sectionId"] = 4 }
            ).ToString()
        );
        // Both entries share id 7 on purpose of the popup test, which expects a single row titled
        // after the first one: part 1 as the group, part 2 as its neighbour.
        File.WriteAllText(
            Path.Combine(configs, "modeladjacency.json"),
            """
            [{"id":7,"FileName":"心","ModelList":[1],"AdjacencyList":[2]},
             {"id":7,"FileName":"后来的","ModelList":[3],"AdjacencyList":[]}]
            """
        );
    }

    /// <summary>
    /// Matches the signature of the bundle hook; abName and regional do not affect the result, and
    /// resName becomes the name of the model.
    /// </summary>
    private IEnumerator LoadBody(
        string abName,
        string resName,
        bool regional,
        Action<float>? progress,
        Action<SceneObject?> finished
    )
    {
        Loads++;
        // Waits a frame so that the load never completes within the call that starts it.
        yield return Wait.NextFrame;
        progress?.Invoke(1);
        // BundleMissing wins over ModelFile, and the boxes are built only when neither is set.
        finished(
            BundleMissing ? null
            : ModelFile is { } file ? Anatomy.Platform.Models.GltfImporter.Load(World, file, resName)
            : BuildBody(resName)
        );
    }

    private SceneObject BuildBody(string name)
    {
        // Held until the method returns, so the hierarchy, its components and the final SetActive
        // fall within one building scope.
        using var _ = World.Building();
        var root = new SceneObject(World, name);
        foreach (var (id, part, _, at) in Parts)
        {
            var o = new SceneObject(World, part, root.Transform);
            o.Transform.LocalPosition = at;
            // The liver alone has three submeshes, so multi-material parts are covered too; its
            // materials differ in green: 0.2, 0.4 and 0.6.
            var mesh = Box(0.08f, slots: id == 2 ? 3 : 1);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterials =
            [
                .. Enumerable
                    .Range(0, mesh.SubmeshCount)
                    .Select(i => new Material { Color = new Color(0.8f, 0.2f + i * 0.2f, 0.2f, 1) }),
            ];
            o.AddComponent<MeshCollider>().Mesh = mesh;
        }
        // Handed over inactive, so the parts stay unseen until the receiver activates the root.
        root.SetActive(false);
        return root;
    }

    /// <summary>A cube around its origin; its twelve triangles split over the material slots.</summary>
    public static Mesh Box(float size, int slots = 1)
    {
        var h = size / 2;
        // The index bits choose the signs: bit 0 for x, bit 1 for y, bit 2 for z. Corner 5 is
        // binary 101, so it lies at (h, -h, h).
        var v = new Vector3[8];
        for (var i = 0; i < 8; i++)
            v[i] = new Vector3((i & 1) == 0 ? -h : h, (i & 2) == 0 ? -h : h, (i & 4) == 0 ? -h : h);
        // Each run of six indices is one face as two triangles; the first, 0 2 1 and 1 2 3, uses
        // the corners with z = -h.
        uint[] all =
        [
            0,
            2,
            1,
            1,
            2,
            3,
            4,
            5,
            6,
            5,
            7,
            6,
            0,
            1,
            4,
            1,
            5,
            4,
            2,
            6,
            3,
            3,
            6,
            7,
            0,
            4,
            2,
            2,
            4,
            6,
            1,
            3,
            5,
            3,
            7,
            5,
        ];
        // Dividing to whole triangles before multiplying by 3 keeps a triangle from being split.
        // With 3 slots each gets 12 indices; with 5, 12 / 5 gives 2 triangles or 6 indices, and
        // the last slot takes the remaining 12.
        var per = all.Length / 3 / slots * 3;
        var subs = Enumerable
            .Range(0, slots)
            .Select(s => all[(s * per)..(s == slots - 1 ? all.Length : (s + 1) * per)])
            .ToArray();
        var mesh = new Mesh();
        mesh.SetPoints(v);
        mesh.SetSubmeshes(subs);
        mesh.ComputeNormals();
        mesh.ComputeBounds();
        return mesh;
    }
}
