using System.Globalization;
using System.Numerics;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Services;
using Anatomy.Platform.Storage;
using Anatomy.Platform.Window;

namespace Anatomy.Tests.Frame;

/// <summary>Pictures of the scene and the screen, drawn on the shared offscreen GL context one test at a time.</summary>
[Collection("GL")]
public sealed class CaptureTests : IDisposable
{
    private readonly World _world = new();
    private readonly Camera _camera;

    public CaptureTests()
    {
        _world.Log.Sink = null;
        OffscreenGl.Shared.Attach(_world, 64, 64);
        _camera = NewCamera(Camera.MainCameraTag);
    }

    public void Dispose() => _world.Dispose();

    private Camera NewCamera(string tag)
    {
        var c = new SceneObject(_world, tag) { Tag = tag }.AddComponent<Camera>();
        c.BackgroundColor = Color.Black;
        return c;
    }

    private MeshRenderer Quad(Vector3 centre, float size, Color colour, int layer = Layers.Default)
    {
        var o = new SceneObject(_world, "Quad") { Layer = layer };
        o.Transform.Position = centre;
        var r = o.AddComponent<MeshRenderer>();
        var h = size / 2;
        var m = new Mesh();
        m.SetPoints([new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0)]);
        m.SetSubmeshes([0, 1, 2, 0, 2, 3]);
        m.ComputeNormals();
        r.Mesh = m;
        r.SharedMaterial = new Material(ShaderKind.Unlit) { Color = colour };
        return r;
    }

    [Fact]
    public void The_favourite_picture_draws_both_cameras_and_keeps_the_ui_out_of_the_second()
    {
        Quad(new(0, 0, 5), 20, Color.Red);
        Quad(new(0, 0, 3), 20, Color.Green, Layers.UI);
        var second = NewCamera("Second");
        second.ClearFlags = ClearFlags.Depth;
        _camera.SeesLayers = LayerMask.Of(Layers.Default);
        var png = AppUtil.CaptureCamera(_camera, second, new Rect(0, 0, 32, 16));

        var picture = Texture2D.FromImage(png)!;
        Assert.Equal((32, 16), (picture.Width, picture.Height));
        Assert.Equal(new Color32(255, 0, 0), picture.Pixels[8 * 32 + 16]);
        Assert.True(second.SeesLayers.Contains(Layers.UI));
        Assert.Null(second.TargetTexture);

        var withUi = Texture2D.FromImage(AppUtil.CaptureCamera(second, new Rect(0, 0, 8, 8), Layers.Default))!;
        Assert.Equal(new Color32(0, 255, 0), withUi.Pixels[4 * 8 + 4]);
    }

    [Fact]
    public void A_model_measures_the_same_wherever_it_stands_and_is_put_back()
    {
        var model = new SceneObject(_world, "Heart").Transform;
        Quad(new(-1, 0, 0), 2, Color.Red).Transform.SetParent(model, false);
        Quad(new(2, 1, 0), 2, Color.Red).Transform.SetParent(model, false);
        model.Position = new Vector3(10, 5, 3);
        model.LocalScale = new Vector3(3);
        model.EulerAngles = new Vector3(0, 90, 0);

        Tool.GetModelSize(model, out var size, out var centre);
        Assert.Equal(new Vector3(5, 3, 0), size);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), centre);
        Assert.Equal((new Vector3(10, 5, 3), new Vector3(3)), (model.Position, model.LocalScale));

        Tool.GetModelSize(model, out float largest);
        Assert.Equal(9, largest, 3);
    }

    [Fact]
    public void Screen_pictures_come_from_the_bottom_left_and_a_box_off_screen_gives_none()
    {
        Quad(new(0, 0, 5), 20, Color.Blue);
        _world.Step(1 / 60f);
        var path = Path.Combine(Path.GetTempPath(), "frame-shot-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var shot = Tool.CaptureScreenshot2(new Rect(4, 4, 10, 6), path);
            Assert.Equal((10, 6, new Color32(0, 0, 255)), (shot.Width, shot.Height, shot.Pixels[0]));
            var saved = Texture2D.FromImage(File.ReadAllBytes(path))!;
            Assert.Equal((10, 6), (saved.Width, saved.Height));
            Assert.Equal(shot.Pixels, saved.Pixels);
        }
        finally
        {
            File.Delete(path);
        }

        var marks = new SceneObject(_world, "Marks");
        var min = new SceneObject(_world, "Min").Transform;
        var max = new SceneObject(_world, "Max").Transform;
        var cuts = new List<(int, int)>();
        min.Position = new Vector3(10, 10, 0);
        max.Position = new Vector3(30.7f, 20, 0);
        marks
            .AddComponent<Probe>()
            .StartRoutine(Tool.CutSpriteFromScreen(min, max, t => cuts.Add((t.Width, t.Height))));
        max.Position = new Vector3(70, 20, 0);
        marks
            .GetComponent<Probe>()!
            .StartRoutine(Tool.CutSpriteFromScreen(min, max, t => cuts.Add((t.Width, t.Height))));
        _world.Step(1 / 60f);
        Assert.Equal([(20, 10)], cuts);
    }

    [Fact]
    public void A_screen_point_lands_at_the_depth_of_the_transform()
    {
        _camera.Transform.Position = new Vector3(0, 1, -10);
        var part = new SceneObject(_world, "Part").Transform;
        part.Position = new Vector3(3, -2, 5);

        var middle = Tool.SceneToWord(part, new Vector3(32, 32, 0));
        Assert.True(Vector3.Distance(new Vector3(0, 1, 5), middle) < 1e-3f, middle.ToString());
        var corner = Tool.SceneToWord(part, new Vector3(0, 64, 0));
        Assert.Equal(5, corner.Z, 3);
        var back = _camera.ToScreen(corner);
        Assert.Equal((0, 64), (MathF.Round(back.X), MathF.Round(back.Y)));

        _camera.Object.Destroy();
        _world.Step(1 / 60f);
        Assert.Throws<InvalidOperationException>(() => Tool.SceneToWord(part, Vector3.Zero));
    }

    [Fact]
    public void A_screenshot_is_saved_in_the_data_folder_under_the_time_it_was_taken()
    {
        var folder = Directory.CreateTempSubdirectory("frame-shots-").FullName;
        try
        {
            DataFolder.Of(_world).Root = folder;
            Quad(new(0, 0, 5), 20, Color.Blue);
            var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            var shot = new SceneObject(_world, "Shot")
                .AddComponent<Probe>()
                .StartRoutine(AppUtil.CaptureScreenshot(new Rect(2, 2, 12, 8)));
            Assert.Empty(Directory.GetFiles(folder));
            _world.Step(1 / 60f);
            Assert.True(shot.IsDone);

            var file = Assert.Single(Directory.GetFiles(folder));
            var stamp = long.Parse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture);
            Assert.InRange(stamp, before, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
            var picture = Texture2D.FromImage(File.ReadAllBytes(file))!;
            Assert.Equal((12, 8, new Color32(0, 0, 255)), (picture.Width, picture.Height, picture.Pixels[0]));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private sealed class Probe : Component;

    [Theory]
    [InlineData("iPad13,4", true)]
    [InlineData(" IPAD ", true)]
    [InlineData("iPhone14,2", false)]
    [InlineData("Pixel 7", false)]
    public void Only_an_ipad_counts_as_a_pad(string model, bool pad)
    {
        PhoneServices.Of(_world).Device = new DeviceInfo { Model = model };
        Assert.Equal(pad, AppUtil.IsPad());
    }

    [Fact]
    public void Pictures_survive_base64_and_bad_text_gives_none()
    {
        var image = new Texture2D(4, 2);
        image.Pixels.Fill(new Color32(200, 30, 30));
        var back = Tool.Base64ToTexture2D(Tool.Texture2DToBase64(image))!;
        Assert.Equal((4, 2), (back.Width, back.Height));
        Assert.InRange(back.Pixels[0].R, 180, 220);
        Assert.Null(Tool.Base64ToTexture2D("not base64!"));
        Assert.Null(Tool.Base64ToTexture2D(Convert.ToBase64String("plain text"u8)));
        Assert.Equal((4, 2), (Tool.Texture2DToSprite(image)!.Width, Tool.Texture2DToSprite(image)!.Height));
        Assert.Null(Tool.Texture2DToSprite(null));
    }
}

[CollectionDefinition("GL", DisableParallelization = true)]
public sealed class GlCollection;
