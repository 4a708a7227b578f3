/*
 * Builds a throwaway course on disk, starts a local server over it, and sets up a UI world whose
 * views talk to that server. The constructor's order matters: source files first, then the server,
 * then the world, which takes its address from the running server. Tests drive the screen through
 * Ui, wait with Until, and go round the screen with Api to read or change server state. What the
 * views do outwards ends up in two lists: JSON messages to the host in Events, and model openings
 * in Models. Dispose takes it down in reverse order.
 */
using System.Collections;
using Anatomy.Content.Pack;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course;
using Anatomy.Learning.Course.Links;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Storage;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Testing;
using Anatomy.Server;
using Anatomy.Server.Api;
using Anatomy.Tests.Fixtures;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Course;

/// <summary>
/// A fresh world with the content views registered, talking to the local server over loopback HTTP on a tiny
/// course; records what the host hears and which models the viewer was asked for.
/// </summary>
public sealed class CourseWorld : IDisposable, IHostActivity
{
    public const string Token = "course-token-1";

    /// <summary>
    /// Parent of the source, content, data and device folders, so deleting this one folder in
    /// Dispose removes everything the world wrote. The temporary name is unique, which keeps worlds
    /// that exist at the same time apart.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("course-").FullName;

    public CourseWorld()
    {
        var source = Path.Combine(_root, "source");
        Directory.CreateDirectory(Path.Combine(source, "media"));
        File.WriteAllText(Path.Combine(source, "course.json"), CourseJson);
        // The picture is taller than wide (40 by 80). CourseJson refers to it by this file name as
        // a cover and as material, so renaming it here means renaming it there.
        File.WriteAllBytes(Path.Combine(source, "media", "bone.jpg"), Png(40, 80));
        File.WriteAllBytes(Path.Combine(source, "media", "tone.wav"), Wav());
        // Files the module only names: a document and two clips.
        foreach (var name in new[] { "heart.mp4", "heart.pdf", "heart-beat.mp4" })
            File.WriteAllBytes(Path.Combine(source, "media", name), [0, 1, 2, 3]);
        // The server packs its content tree first: one empty model and empty tables are enough.
        Directory.CreateDirectory(Path.Combine(source, "models"));
        Directory.CreateDirectory(Path.Combine(source, "configs"));
        File.WriteAllBytes(Path.Combine(source, "models", "human.glb"), Fixtures.EmptyModel.Glb());
        foreach (
            var t in new[] { "AtModleLink", "AtLocalModleLink", "AtDatabaseMale", "AtDatabaseFmale", "AtModelSection" }
        )
            File.WriteAllText(Path.Combine(source, "configs", t + ".json"), "[]");
        // A constructor cannot await, so the start is waited for here. Server.Url is read further
        // down and needs a server that has already started.
        Server = LocalServer
            .StartAsync(
                new LocalServerOptions(
                    source,
                    Path.Combine(_root, "content"),
                    Path.Combine(_root, "data"),
                    0,
                    Token,
                    new SliceKey("k3y-8chr", "iv-8char")
                )
            )
            .GetAwaiter()
            .GetResult();
        World = new World();
        Nowhere.Addresses(World);
        World.Log.Sink = null;
        // AppManager.Instance and UIManager.Instance take no world argument, so this world is made
        // current before the first of them is used.
        World.MakeCurrent();
        {
            // With this object as the host activity, messages from the views arrive in
            // VexelToMobile and can be read through Events and Toasts.
            HostActivityClass.Of(World).vexel_activity = this;
            // The same token is given to the server's options and sent by Api, so the views and
            // the tests act as one learner and see the same favourites and catalogs.
            AppManager.Instance._InfoData.token = Token;
            DataFolder.Of(World).Root = Path.Combine(_root, "device");
            World.Static<ApiSettings>().TestUrl = Server.Url;
            Ui = new UiDriver(World);
            CourseTemplates.Register(World.Templates);
            Anatomy.Frame.Dialogs.FrameTemplates.Register(World);
            // A running app has its mixer from the start; a system may not join mid-frame.
            Platform.Audio.AudioMixer.Of(World);
            World.Templates.Register<Stand>(ModelScreen.Path, p => Stand.Make(World, ModelScreen.Path, p));
            World.Templates.Register<Stand>("FaultOperatingView", p => Stand.Make(World, "FaultOperatingView", p));
            // The routes only note what was asked for, so a test can check an opening without
            // loading a model. For example, opening model 10000000 with adjoin set leaves "model
            // 10000000 adjoin=True" in Models.
            var routes = ModelOpening.Of(World);
            routes.OpenModel = (id, adjoin) => Record($"model {id} adjoin={adjoin}");
            routes.OpenRegionalModel = (id, name) => Record($"regional {id} {name}");
            routes.OpenModelParts = (ids, _) => Record($"parts {string.Join(",", ids)}");
            routes.OpenRegionalParts = (name, ids) => Record($"regional {name} parts {string.Join(",", ids)}");
        }
    }

    public LocalServer Server { get; }

    public World World { get; }

    public UiDriver Ui { get; }

    public List<string> Models { get; } = [];

    public List<string> Events { get; } = [];

    /// <summary>
    /// The query is lazy and runs over Events again at each use, so a condition such as
    /// Toasts.Contains inside Until sees messages that came in after the wait began. Toasts are
    /// never cleared, so a text seen once keeps matching for the rest of the test.
    /// </summary>
    public IEnumerable<string> Toasts =>
        Events
            .Select(JObject.Parse)
            .Where(e => (string?)e["action"] == "toastMessage")
            .Select(e => (string)e["data"]!["message"]!);

    public UIManager Views => UIManager.Instance;

    public void VexelToMobile(string json) => Events.Add(json);

    /// <summary>Steps frames until the condition holds, with real time for the loopback answers on a busy machine.</summary>
    public void Until(Func<bool> condition, string what)
    {
        // The limit of 60 seconds is only reached on failure. The exception then lists up to 40
        // captions on screen, to show how far the page got.
        var end = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            if (DateTime.UtcNow > end)
                throw new TimeoutException($"{what} did not happen. Seen: {string.Join(", ", Ui.Captions().Take(40))}");
            // A frame has to run for the views to take up an answer, and the short sleep gives the
            // server's threads time to produce it. Without the sleep the loop would spin through
            // frames faster than loopback requests complete.
            Ui.Step();
            Thread.Sleep(1);
        }
        // One more frame after the condition held lets the views settle before the caller taps or
        // measures. It also means at least one frame runs when the condition was true from the
        // start.
        Ui.Step();
    }

    /// <summary>
    /// A control that exists but sits under an inactive parent does not count as shown, so a hidden
    /// page's captions give false.
    /// </summary>
    public bool Shows(string caption) => Ui.TryFind(caption) is { } rt && rt.Object.ActiveInTree;

    /// <summary>Taps a control found through its view, where its caption or name is not unique on screen.</summary>
    public void Tap(Platform.Scene.Component control) =>
        Ui.Tap(((RectTransform)control.Object.Transform).ScreenRect().Center);

    public void TapWhenShown(string caption)
    {
        // Waiting first matters because rows and dialogs may appear only after a server answer; a
        // caption that never comes ends in the timeout of Until, with the caption as its
        // description.
        Until(() => Shows(caption), caption);
        Ui.Tap(caption);
    }

    /// <summary>Stores a favourite as the model screen would, and hands back its id.</summary>
    public long AddFavourite(string name, long coursewareId, long chapterId, int type, string parts = "") =>
        (long)
            Api(
                HttpMethod.Post,
                "/anatomy/mg/v1/collect/save",
                new JObject
                {
                    ["id"] = coursewareId,
                    ["chapterId"] = chapterId,
                    ["collectionType"] = type,
                    ["mainResourceId"] = 10000000,
                    ["resourceId"] = parts,
                    ["resourceCover"] = "",
                    ["resourceName"] = name,
                }
            )["data"]!;

    /// <summary>Makes a catalog of the learner's own, as another device would, and hands back its id.</summary>
    public long AddCatalog(string name, long pid = 0) =>
        (long)Api(HttpMethod.Post, "/product/catalog/v1", new JObject { ["name"] = name, ["pid"] = pid })["data"]!;

    /// <summary>Calls the API behind the views' back, as the server's own state is seen from outside.</summary>
    public JObject Api(HttpMethod method, string path, JObject? body = null)
    {
        using var http = new HttpClient();
        // Callers pass the path after the common prefix, for example "/product/catalog/v1", and
        // the prefix is added here.
        using var request = new HttpRequestMessage(method, Server.Url + "/ember-quill-anatomy" + path);
        request.Headers.Authorization = new("Bearer", Token);
        // A null body sends no content at all, as for the GET and the plain DELETE calls;
        // otherwise the object goes out as UTF-8 JSON.
        if (body is not null)
            request.Content = new StringContent(body.ToString(), System.Text.Encoding.UTF8, "application/json");
        // The call blocks and runs no frames, so the views do not move on while it is under way.
        // The status code is not looked at: a refusal comes back as its JSON, and an answer that
        // is not JSON throws in Parse.
        var answer = http.Send(request);
        return JObject.Parse(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    /// <summary>
    /// As an iterator, this body runs only when the returned enumerator is advanced. An entry in
    /// Models therefore proves that the opening was run, not merely that the route was called.
    /// </summary>
    private IEnumerator Record(string what)
    {
        Models.Add(what);
        // Makes the method an iterator that ends at once, so an opening finishes on its first
        // step.
        yield break;
    }

    /// <summary>
    /// The world goes first so that no view calls a server that is gone, and the server goes before
    /// the folder because it works on files in it. An IOException while deleting is swallowed, so a
    /// file still held leaves a folder behind instead of failing the test.
    /// </summary>
    public void Dispose()
    {
        World.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException) { }
    }

    /// <summary>
    /// Returns a single-colour picture of the given size, encoded as JPEG at quality 90, which
    /// matches the .jpg name it is written under.
    /// </summary>
    private static byte[] Png(int w, int h)
    {
        using var bitmap = new SkiaSharp.SKBitmap(w, h);
        bitmap.Erase(new SkiaSharp.SKColor(0xC0, 0x80, 0x60));
        return bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Jpeg, 90).ToArray();
    }

    /// <summary>
    /// Builds a mono 16-bit PCM file by hand: a 44-byte header, then 4000 samples at 8000 per
    /// second, which is half a second of sound. BinaryWriter writes little-endian, as the format
    /// requires.
    /// </summary>
    private static byte[] Wav()
    {
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m);
        const int rate = 8000;
        const int samples = 4000;
        w.Write("RIFF"u8);
        // The RIFF size counts what follows this field: 36 remaining header bytes plus 4000 * 2
        // data bytes, so 8036. It has to change together with the sample count.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        // Bytes per second: 8000 samples of 2 bytes each, so 16000. The next two fields are the
        // bytes per sample frame and the bits per sample, and must agree with it.
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
            w.Write((short)(Math.Sin(i * 0.3) * 8000));
        return m.ToArray();
    }

    /// <summary>
    /// Tests compare against these ids, names and counts literally. Course 1 has two chapters with
    /// one courseware each, so a chapter's list can be told from the whole course's; course 3 is a
    /// second module and includes a chapter without coursewares. Both modelName values are "human",
    /// the one model file the constructor writes.
    /// </summary>
    public const string CourseJson = """
        {
          "products": [
            {
              "id": 1, "name": "系统解剖学", "type": 0,
              "chapters": [
                {
                  "id": 101, "name": "运动系统",
                  "coursewares": [
                    {
                      "id": 1000, "name": "全身骨骼", "type": -1, "modelId": 10000000, "modelName": "human",
                      "cover": "bone.jpg",
                      "materials": [
                        { "id": 5001, "name": "股骨图", "type": 6, "path": "bone.jpg", "cover": "bone.jpg" },
                        { "id": 5002, "name": "骨的讲解", "type": 7, "path": "tone.wav" },
                        { "id": 5003, "name": "肱骨标本", "type": 48, "path": "bone.jpg", "cover": "bone.jpg" }
                      ]
                    }
                  ]
                },
                { "id": 102, "name": "内脏学", "coursewares": [
                    { "id": 1001, "name": "心", "type": -1, "modelId": 10000001, "modelName": "human",
                      "materials": [
                        { "id": 5011, "name": "心的跳动", "type": 1, "path": "heart.mp4" },
                        { "id": 5012, "name": "心的课件", "type": 2, "path": "heart.pdf" },
                        { "id": 5013, "name": "心的动画", "type": 3, "path": "heart-beat.mp4" }
                      ] } ] }
              ]
            },
            {
              "id": 3, "name": "断层解剖学", "type": 2,
              "chapters": [
                { "id": 301, "name": "头部", "coursewares": [] },
                { "id": 302, "name": "全身", "coursewares": [
                    { "id": 3001, "name": "全身断层", "type": -1, "modelId": 10000000, "modelName": "human" } ] }
              ]
            }
          ]
        }
        """;

    /// <summary>A stand-in for a screen another feature owns: it only has to open.</summary>
    internal sealed class Stand : VGUIView<NoneData>
    {
        /// <summary>
        /// The view shows its own name as a label, so a test can recognise the opened screen by its
        /// path.
        /// </summary>
        public static SceneObject Make(World world, string name, Transform? parent)
        {
            var canvas = Platform.UI.Kit.Ui.View(name, 0, Platform.UI.Kit.Ui.Label(name));
            canvas.Object.AddComponent<Stand>();
            return Platform.UI.Kit.Ui.Mount(canvas, parent);
        }
    }
}
