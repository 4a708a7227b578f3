using Anatomy.Frame.Host;
using Anatomy.Learning.Course.Popups;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Drawing;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.Window;
using Anatomy.Scenes;
using Newtonsoft.Json.Linq;

namespace Anatomy.Desktop.Host;

/// <summary>
/// Stands in for the phone app: the shelf, the favourites, and what the app does for the module's events. It talks
/// to the module only through its two text methods, and to the API over HTTP.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    private readonly World _world;
    private readonly DesktopHostOptions _options;
    private readonly HostApi _api;
    private IReadOnlyList<ShelfProduct> _products = [];
    private int _shelfVersion;
    private long _openChapter;
    private string _openName = "";

    public DesktopHost(World world, DesktopHostOptions options, HttpMessageHandler? http = null)
    {
        _world = world;
        _options = options;
        _api = new HostApi(options.ApiBase, options.Token, http);
        Commands = new HostCommands(world);
        Home = HomeScreen.Build(world);
        Overlay = HostOverlay.Build(world);
        SceneManager.KeepAcrossScenes(Home.Object);
        SceneManager.KeepAcrossScenes(Overlay.Object);
        Home.ProductChosen += LoadChapters;
        Home.WareChosen += (p, c, w) =>
        {
            if (Module(p) == InterfaceType.SectionalAnatomy)
                OpenSlices(w);
            else
                Open(c.Id, w.Name, () => Commands.OpenAnatomy(p, c, w));
        };
        Home.ExamChosen += (p, c, w) => Open(c.Id, w.Name, () => Commands.OpenExam(p, c, w));
        Overlay.BackChosen += Back;
        world.AddSystem(new ModalBack(Overlay));
        WireBar();
        HostActivityClass.Of(world).vexel_activity = new HostEvents(world, OnEvent);
    }

    public HomeScreen Home { get; }

    public HostOverlay Overlay { get; }

    public HostCommands Commands { get; }

    /// <summary>A course item is open in the module.</summary>
    public bool InModule { get; private set; }

    /// <summary>Opens the window on a new world and runs until it is closed. Returns the exit status.</summary>
    public static int Run(DesktopHostOptions options)
    {
        var world = new World();
        DesktopWindow window;
        try
        {
            options.Configure?.Invoke(world);
            ModuleScenes.Start(world);
            // Checked before the window opens: a mistyped path is a wrong argument, not an empty window.
            if (options.ViewPath is { Length: > 0 } path && !world.Templates.Contains(path))
            {
                world.Dispose();
                Console.Error.WriteLine($"anatomy: no view has the template path '{path}'");
                return 1;
            }
            window = new DesktopWindow(world, options.Title, options.Scale);
        }
        catch (NoDisplayException e)
        {
            world.Dispose();
            Console.Error.WriteLine("anatomy: " + e.Message);
            return 1;
        }
        try
        {
            var ui = UiLayer.Of(world);
            ui.UseGl(window.Device.GetProcAddress);
            Renderer.Of(world).AddLayer(ui);
            EventSystem.Of(world);
            Platform.UI.Debug.DebugGui.Of(world);
            using var host = new DesktopHost(world, options);
            AppHooks.Of(world).Quit = window.Close;
            // The loop ends on SIGTERM and SIGINT as on the window's close, so the world is torn down in order.
            void Stop(System.Runtime.InteropServices.PosixSignalContext c)
            {
                c.Cancel = true;
                window.Close();
            }
            using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(
                System.Runtime.InteropServices.PosixSignal.SIGTERM,
                Stop
            );
            using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(
                System.Runtime.InteropServices.PosixSignal.SIGINT,
                Stop
            );
            var walk = WindowWalk.Requested ? host.Overlay.AddComponent<WindowWalk>() : null;
            if (walk is not null)
            {
                walk.Host = host;
                walk.Close = window.Close;
            }
            host.Start();
            window.Run();
            if (walk is { Succeeded: false })
                return 3;
            if (host.Refused is not null)
                return 1;
        }
        finally
        {
            // The world's GL objects go while their context is still there.
            world.Dispose();
            window.Dispose();
        }
        return 0;
    }

    /// <summary>Hands the module the session, then shows the shelf or the asked-for view.</summary>
    public void Start()
    {
        Commands.InitVexel(_options.UserId, _options.Token, _options.ApiEnv, _options.Debug ? 1 : 0);
        if (_options.ViewPath is { Length: > 0 } path)
            OpenView(path);
        else
            LoadShelf();
    }

    public void LoadShelf()
    {
        Home.Notice("加载中…");
        Call(
            _api.ProductsAsync(),
            products =>
            {
                _products = products;
                Home.ShowProducts(products);
                if (products.Count > 0)
                    LoadChapters(products[0]);
            }
        );
    }

    private void LoadChapters(ShelfProduct p)
    {
        var version = ++_shelfVersion;
        Home.Notice("加载中…");
        Call(
            ChaptersWithWares(p),
            chapters =>
            {
                // A later tab's answer may come first; only the newest choice is shown.
                if (version == _shelfVersion)
                {
                    _shelfChapters = chapters;
                    Home.ShowChapters(p, chapters);
                }
            }
        );
    }

    private async Task<IReadOnlyList<(ShelfChapter, IReadOnlyList<ShelfWare>)>> ChaptersWithWares(ShelfProduct p)
    {
        var chapters = await _api.ChaptersAsync(p.Id);
        var wares = await Task.WhenAll(chapters.Select(c => _api.WaresAsync(p.Id, c.Id)));
        return chapters.Select((c, i) => (c, wares[i])).ToList();
    }

    private void Open(long chapterId, string name, Action send)
    {
        _openChapter = chapterId;
        _openName = name;
        InModule = true;
        _viewOpened = false;
        Home.Object.SetActive(false);
        Overlay.Progress(0);
        send();
        _return.Watching = true;
    }

    /// <summary>The way back from a load: the module drops the session, the shelf comes back.</summary>
    private void Back()
    {
        Commands.ClearCache();
        ShowHome();
    }

    private void ShowHome()
    {
        StopModuleSteps();
        InModule = false;
        Overlay.HideProgress();
        Overlay.CloseModal();
        _return.Watching = false;
        Home.Bar.ShowShelf();
        Home.Object.SetActive(true);
        // A run that opened one view alone has not read the shelf yet.
        if (_products.Count == 0)
            LoadShelf();
    }

    /// <summary>Runs a call off the frame thread and hands its answer back on it; a failure becomes a notice.</summary>
    private void Call<T>(Task<T> call, Action<T> done, Action<string>? failed = null) =>
        call.ContinueWith(
            t =>
                _world.Post(() =>
                {
                    if (t.IsCompletedSuccessfully)
                        done(t.Result);
                    else if (t.Exception?.InnerException is HostApiException { LoginExpired: true })
                        Overlay.Notice("提示", "登录已过期，请重新登录");
                    else
                        (failed ?? Home.Notice)(t.Exception?.InnerException?.Message ?? "加载失败");
                }),
            TaskScheduler.Default
        );

    private void OnEvent(string action, JObject data)
    {
        switch (action)
        {
            case "progress":
                var value = (int?)data["progress"] ?? 0;
                // Past the start-up values, the module opens something the shelf did not ask for (the developer
                // shortcut): it comes to the front all the same.
                if (!InModule && value > 1)
                {
                    InModule = true;
                    Home.Object.SetActive(false);
                    _return.Watching = true;
                }
                if (InModule && !_viewOpened)
                    Overlay.Progress(value);
                break;
            case "toastMessage":
                Overlay.Toast((string?)data["message"] ?? "");
                break;
            case "openAnnoInputDialog":
                var type = (int?)data["type"] ?? 0;
                Overlay.AnnotationDialog(
                    (string?)data["title"],
                    (string?)data["content"],
                    type == 1,
                    (title, text) => Commands.SaveAnnotation(type, title, text),
                    Commands.CloseAnnotation
                );
                break;
            case "anatomyCollect":
                StoreFavourite(data);
                break;
            case "openRes":
            case "openMaterial":
                ShowMaterials(
                    MaterialSheetTitle.Of(action, data["type"] is JValue { Value: long t } ? (int)t : null),
                    data
                );
                break;
            case "login":
                Overlay.Notice("提示", "请先登录");
                break;
            case "loginExpired":
                Overlay.Notice("提示", "登录已过期，请重新登录");
                break;
            case "finishVexel":
                ShowHome();
                break;
            case "anatomyLog":
                Console.Error.WriteLine("[Info] module: " + (string?)data["log"]);
                break;
        }
    }

    private void StoreFavourite(JObject data)
    {
        var parts = (data["resourceId"] as JArray ?? []).Select(t => (int)t).ToList();
        var coursewareId = long.TryParse((string?)data["coursewareId"], out var w) ? w : 0;
        var (chapterId, name) = WareOnShelf(coursewareId) ?? (_openChapter, _openName);
        var save = new FavouriteToSave(
            coursewareId,
            chapterId,
            (string?)data["mainResourceId"] ?? "",
            parts,
            (string?)data["url"] ?? "",
            name.Length > 0 ? name : "收藏"
        );
        Call(_api.SaveFavouriteAsync(save), _ => Overlay.Toast("收藏成功"), e => Overlay.Toast("收藏失败：" + e));
    }

    private void ShowMaterials(string title, JObject data)
    {
        var items = (data["resourceList"] as JArray ?? [])
            .OfType<JObject>()
            .Select(m => new HostMaterial(
                (string?)m["name"] ?? "",
                (string?)m["path"] ?? (string?)m["url"] ?? "",
                (int?)m["type"] ?? 0,
                (long?)m["id"] ?? 0,
                (string?)m["cover"] ?? ""
            ))
            .ToList();
        Overlay.Materials(title, items, OpenMaterial);
    }

    /// <summary>
    /// Pictures, sounds and specimens open in the module's own popups; the rest goes to the system's viewer, and
    /// when none takes it the learner gets the module's own popup (a video's title and times), or is told so.
    /// </summary>
    private void OpenMaterial(HostMaterial m)
    {
        if (MediaPopups.ShowsWhole(m.Type))
        {
            OpenPopup(m);
            return;
        }
        // Over the sheet it was chosen from, the module's popup says for itself what it shows; a learner who has
        // left the sheet meanwhile gets the toast alone.
        void NotTaken()
        {
            if (!Overlay.ModalShown || !OpenPopup(m))
                Overlay.Toast(NoViewer);
        }
        Call(
            SystemViewer.OpenAsync(m.Url),
            taken =>
            {
                if (taken)
                    Overlay.Toast("已交给系统打开");
                else
                    NotTaken();
            },
            _ => NotTaken()
        );
    }

    private bool OpenPopup(HostMaterial m)
    {
        if (MediaPopups.PathOf(m.Type) is null)
            return false;
        Overlay.CloseModal();
        return MediaPopups.Open(
            new SubjectData
            {
                courseId = m.Id,
                name = m.Name,
                resPath = m.Url,
                cover = m.Cover,
                type = m.Type,
            }
        );
    }

    public const string NoViewer = "本机没有能打开该资料的程序";

    public void Dispose()
    {
        HostActivityClass.Of(_world).vexel_activity = null;
        _api.Dispose();
    }
}
