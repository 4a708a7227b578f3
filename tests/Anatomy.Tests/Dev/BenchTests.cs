/*
 * Instantiates a bench by its template path and works it through the `UiDriver`, at a fixed screen
 * of 375 by 812. The constructor installs the templates first, since `Open` can only create what
 * is installed. xUnit makes a new instance of this class for each test, so worlds are not shared,
 * and `Dispose` ends them. `Bundle` stands in for the source of slices, and the touch test builds
 * its own small scene before opening its bench.
 */
using System.Collections;
using System.Numerics;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Dev;
using Anatomy.Frame.Dev.Tbx;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Testing;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Testing;
using Anatomy.Viewer.Camera;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Tests.Dev;

/// <summary>The three benches, each opened from its template and used with the pointer.</summary>
public sealed class BenchTests : IDisposable
{
    private readonly Harness _app = new(375, 812);
    private readonly UiDriver _ui;

    public BenchTests()
    {
        _ui = new UiDriver(_app.World, _app.Width, _app.Height);
        DevTemplates.Install(_app.World);
    }

    public void Dispose() => _app.Dispose();

    private T Open<T>(string path)
        where T : Component
    {
        // Passing true includes inactive objects in the search, so a bench that starts hidden is
        // found too.
        var bench = _app.World.Templates.Instantiate(path)!.GetComponentInChildren<T>(true)!;
        _ui.Step(2);
        return bench;
    }

    [Fact]
    public void Scroll_demo_shows_fifty_cells_the_pool_button_ten_and_its_button_switches_scene()
    {
        var demo = Open<TestScrollDemo>(TestScrollDemoTemplate.Path);
        var list = demo.VerticalScroll_1!;
        Assert.Equal(50, list.Count);
        // Comparing `CellsMade` before and after shows that going from 50 to 10 entries creates no
        // new cells.
        var made = list.CellsMade;

        // The pool button sits 10 px in and 410 px down from the top left.
        _ui.Tap(new Vector2(110, _app.Height - 450));
        Assert.Equal(10, list.Count);
        Assert.Equal(made, list.CellsMade);

        _ui.Tap("切换场景");
        _ui.Step();
        Assert.Equal(OtherDemo.Index, _app.World.Scenes.Active);
    }

    private sealed class Bundle(params object[] assets) : ISliceSource
    {
        public List<string> Asked { get; } = [];

        /// <summary>
        /// As an iterator, this runs nothing until it is first advanced, so a name in `Asked` means
        /// the load was really started. The pause before `loaded` makes the assets arrive later
        /// than the request.
        /// </summary>
        public IEnumerator Load(string packageName, Action<object[]> loaded)
        {
            Asked.Add(packageName);
            yield return null;
            loaded(assets);
        }
    }

    [Fact]
    public void Bundle_viewer_shows_only_the_slice_and_radiological_pictures_and_replaces_the_last_ones()
    {
        var viewer = Open<MyTest>(MyTestTemplate.Path);
        var bundle = new Bundle(
            new Texture2D(4, 4) { Name = "1_5_1_Level_Fault" },
            new Texture2D(4, 4) { Name = "1_5_1_Level_Screenage_0" },
            new Texture2D(4, 4) { Name = "1_5_1_Notes" },
            "not a picture"
        );
        viewer.Slices = bundle;
        _ui.Tap("BundleName");
        _ui.Type("1_5_1");

        // Showing the same bundle twice must still leave two pictures. If the first ones were
        // kept, `shown` would hold four.
        _ui.Tap("显示");
        _ui.Step(2);
        _ui.Tap("显示");
        _ui.Step(2);

        var shown = viewer.imagePart!.Children.Select(c => c.Object.GetComponent<RawImage>()!).ToList();
        Assert.Equal([4, 4], shown.Select(r => r.Texture!.Width));
        Assert.Equal(["1_5_1", "1_5_1"], bundle.Asked);
    }

    [Theory]
    [InlineData("")]
    [InlineData("../configs")]
    [InlineData("..")]
    public void Bundle_viewer_refuses_a_name_that_is_not_a_bundle_file(string name)
    {
        var viewer = Open<MyTest>(MyTestTemplate.Path);
        var bundle = new Bundle();
        viewer.Slices = bundle;
        viewer.abNameInput!.Text = name;
        _ui.Tap("显示");
        // The name must be refused before the source is involved: for a path such as `../configs`,
        // `Load` is never started.
        Assert.Empty(bundle.Asked);
    }

    [Fact]
    public void Touch_ray_bench_grows_only_when_a_touch_off_the_interface_hits_a_collider()
    {
        // Tags, position and components are set inside the building scope, so the scene is
        // complete before its objects wake. The camera at Z -5 faces the box at the origin, which
        // puts the box under the screen's centre.
        using (_app.World.Building())
        {
            _ = new SceneObject(_app.World, "Target") { Tag = CameraController.TargetTag };
            var eye = new SceneObject(_app.World, "Main Camera") { Tag = Camera.MainCameraTag };
            eye.Transform.Position = new Vector3(0, 0, -5);
            eye.AddComponent<Camera>();
            eye.AddComponent<CameraController>();
            new SceneObject(_app.World, "Part").AddComponent<BoxCollider>();
        }
        var bench = Open<ChangeColor>(ChangeColorTemplate.Path);
        var cover = PrimaryButton("挡住").At(Anchor.Center, 60, 60);
        View("Cover", 1, cover);
        _ui.Step();
        var centre = new Vector2(_app.Width / 2f, _app.Height / 2f);

        // The first tap lands on the cover and the second misses both the cover and the box, so
        // the scale stays 1. With the cover inactive, the same central tap reaches the box and the
        // scale becomes 2.
        _ui.Tap(centre);
        _ui.Tap(new Vector2(10, 10));
        Assert.Equal(Vector3.One, bench.Transform.LocalScale);

        cover.Object.SetActive(false);
        _ui.Tap(centre);
        Assert.Equal(new Vector3(2), bench.Transform.LocalScale);
    }
}
