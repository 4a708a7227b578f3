using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Anatomy.Platform.Models;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Storage;
using Anatomy.Platform.Testing;
using Anatomy.Platform.Window;
using Anatomy.Scenes;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Loading;

namespace Anatomy.Desktop.Bench;

/// <summary>
/// The model screen's scene on the offscreen context: camera rig and model controller, the source's part tables in
/// the data folder, and the model bundle served from the source's file, decoded on a worker as a bundle is.
/// </summary>
internal sealed class BenchRig : IDisposable
{
    public const int Width = 450;
    public const int Height = 975;

    private readonly string _modelFile;

    public BenchRig(string sourceDir, string dataDir, string modelFile)
    {
        _modelFile = modelFile;
        Harness = new Harness(Width, Height);
        DataFolder.Of(World).Root = dataDir;
        CopyTables(Path.Combine(sourceDir, "configs"), Path.Combine(dataDir, "DownloadFile", "configs"));
        Renderer = OffscreenGl.Shared.Attach(World, Width, Height);
        ModelBundles.Of(World).Load = Load;
        using (World.Building())
            ViewerObjects.Build(World);
    }

    public Harness Harness { get; }

    public World World => Harness.World;

    public Renderer Renderer { get; }

    public ModelController Viewer => ModelController.Instance;

    public CameraController Eye => CameraController.Instance;

    /// <summary>Runs a route to its end, stepping frames at the real pace of the clock.</summary>
    public void Run(IEnumerator route, string what)
    {
        var done = false;
        Viewer.StartRoutine(Then(route, () => done = true));
        StepUntil(() => done, what);
    }

    public void StepUntil(Func<bool> condition, string what, double maxSeconds = 120)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > maxSeconds)
                throw new TimeoutException($"Still waiting for {what} after {maxSeconds} s.");
            Frame();
            Thread.Yield();
        }
    }

    /// <summary>One frame, finished on the GPU, so its time is the whole cost of it.</summary>
    public void Frame()
    {
        Harness.Step();
        Renderer.Device!.Gl.Finish();
    }

    public void Dispose() => Harness.Dispose();

    private static IEnumerator Then(IEnumerator route, Action done)
    {
        yield return route;
        done();
    }

    private IEnumerator Load(
        string abName,
        string resName,
        bool regional,
        Action<float>? progress,
        Action<SceneObject?> finished
    )
    {
        var decode = Task.Run(() =>
        {
            using var file = File.OpenRead(_modelFile);
            return new ModelAsset(resName, file);
        });
        while (!decode.IsCompleted)
            yield return Wait.NextFrame;
        progress?.Invoke(1);
        finished(decode.IsCompletedSuccessfully ? decode.Result.Build(World) : null);
    }

    private static void CopyTables(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.EnumerateFiles(from, "*.json"))
            File.Copy(f, Path.Combine(to, Path.GetFileName(f)), overwrite: true);
    }
}
