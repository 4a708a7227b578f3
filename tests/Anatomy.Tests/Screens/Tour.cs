using System.Numerics;
using Anatomy.Annotate.Dimensions;
using Anatomy.Annotate.Sectional.LabelEdit;
using Anatomy.Annotate.Sectional.LabelList;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Popups;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Tests.Host;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;

namespace Anatomy.Tests.Screens;

/// <summary>The learner's ways about the sample course, from the shelf into the module's views.</summary>
internal sealed partial class Tour(HostWorld host)
{
    public const string BusyOverlay = "UploadView_App";
    public const string Sectional = FaultOperatingTemplate.Path;
    public const string LabelList = UIFaultLabelListView.Path;
    private const string Annotation = "肝胃之间";

    public HostWorld Host => host;

    public UIManager Views => UIManager.Instance;

    /// <summary>Opens a courseware from the shelf, scrolling its row into sight, and waits for its screen.</summary>
    public void Open(string ware, string product = "系统解剖学")
    {
        Shelf(product);
        Reach(ware);
        host.Ui.Tap(Row(ware));
        host.Until(() => ModelController.Current?.ShowModelSplits.Count > 0 && !host.Host.Overlay.ProgressShown, ware);
        host.Ui.Step(10);
    }

    /// <summary>The shelf on one product's tab.</summary>
    public void Shelf(string product)
    {
        host.Until(() => host.Shows(product) && host.Shows("考试"), "the shelf");
        host.Tap(product);
        host.Ui.Step(5);
    }

    /// <summary>Drags the shelf up until the caption stands well inside the window.</summary>
    public void Reach(string caption)
    {
        host.Until(() => host.Shows(caption), caption);
        for (var i = 0; i < 20 && Row(caption).Y < 160; i++)
        {
            // Held still before letting go, so the list does not fling past.
            host.Ui.Drag(new Vector2(187, 250), new Vector2(187, 450), steps: 6, release: false);
            host.Ui.Step(10);
            host.Ui.Release(new Vector2(187, 450));
        }
        host.Ui.Step(10);
    }

    private Vector2 Row(string caption) => host.Ui.Find(caption).ScreenRect().Center;

    /// <summary>Taps a control once it shows and no busy cover takes the taps.</summary>
    public void Tap(string caption)
    {
        host.Until(() => host.Shows(caption) && !Busy, caption);
        host.Ui.Tap(caption);
        host.Ui.Step(2);
    }

    private bool Busy => Views.m_UploadView is { Object.ActiveSelf: true };

    /// <summary>Waits out the requests in flight, whose answers close the busy cover whoever opened it.</summary>
    public void Idle()
    {
        Settle();
        host.Until(() => !Busy, "the busy cover down");
    }

    public void TapPart(string name)
    {
        host.Ui.Tap(PartOnScreen(name));
        host.Ui.Step(10);
    }

    /// <summary>Drags a pen across the model from one part to another.</summary>
    public void DrawAcross(string from, string to) => host.Ui.Drag(PartOnScreen(from), PartOnScreen(to), steps: 12);

    /// <summary>An arrow from the liver to the stomach, saved under a title in the host's dialog.</summary>
    public void Annotate()
    {
        Open(Digestive);
        Tap("标注");
        Tap("箭头");
        DrawAcross("liver", "stomach");
        Tap("完成");
        host.Until(() => host.Host.Overlay.ModalShown, "the annotation dialog");
        host.Ui.Tap("标题");
        host.Ui.Type(Annotation);
        host.Ui.Tap("保存");
        host.Until(
            () => Views.CurrentView?.Name == "ModelDisplayView" && !Views.Get("DimensionDrawView_App")!.ActiveSelf,
            "the saved annotation"
        );
        // The list is photographed, not the notice that the save went through.
        host.Until(() => host.Shows(DimensionManager_App.SavedText), "the saved notice");
        host.Until(() => !host.Shows(DimensionManager_App.SavedText), "the saved notice gone");
    }

    /// <summary>The sectional screen with its first slice, from the sectional shelf's first courseware.</summary>
    public void Slices()
    {
        Shelf("断层解剖学");
        host.Tap("全身断层");
        host.Until(
            () =>
                Views.Get<FaultOperatingView>(Sectional) is { Object.ActiveSelf: true } v
                && v.sectionImage.Sprite is not null,
            "the slice"
        );
    }

    /// <summary>A rectangle on the first slice, saved under a name, and the screen back.</summary>
    public void LabelSlice()
    {
        Slices();
        DrawSliceLabel(new Vector2(-40, -20), new Vector2(30, 20), "肝");
    }

    /// <summary>A rectangle between two offsets from the slice's centre, saved under a name.</summary>
    public void DrawSliceLabel(Vector2 from, Vector2 to, string name)
    {
        Tap("标注");
        Tap("矩形");
        var picture = Views.Get<FaultLabelDrawView>(FaultLabelDrawView.Path)!.TargetRoot.ScreenRect().Center;
        host.Ui.Drag(picture + from, picture + to);
        Tap("确定");
        host.Ui.Tap("请输入标注名称");
        host.Ui.Type(name);
        host.Ui.Tap("保存");
        host.Until(() => !Busy && !Views.Get(FaultLabelDrawView.Path)!.ActiveSelf, "the saved slice label");
    }

    /// <summary>Taps a tab of the shelf's bottom bar.</summary>
    public void Bar(string tab)
    {
        host.Until(() => host.Host.Home.Object.ActiveSelf && !host.Host.InModule && host.Shows(tab), "the shelf");
        var caption = host
            .Host.Home.Bar.Object.Transform.SelfAndDescendants()
            .Select(t => t.Object.GetComponent<Text>())
            .First(t => t?.Value == tab)!;
        host.Ui.Tap(((RectTransform)caption.Object.Transform).ScreenRect().Center);
        host.Until(() => !host.Host.Home.Object.ActiveSelf && !Busy, tab);
    }

    /// <summary>Waits for a caption that holds the text, and taps it.</summary>
    public void TapHolding(string text)
    {
        Until(() => Holding(text) is not null, text);
        host.Ui.Tap(Holding(text)!.ScreenRect().Center);
        host.Ui.Step(5);
    }

    private RectTransform? Holding(string text) =>
        host.World.AllObjects(false)
            .Select(o => o.GetComponent<Text>())
            .FirstOrDefault(t => t is { IsLive: true } && t.Value.Contains(text, StringComparison.Ordinal))
            ?.Object.Transform as RectTransform;

    /// <summary>The favourites of the systematic course, with the one the site keeps.</summary>
    public void Favourites()
    {
        Shelf("系统解剖学");
        Bar("收藏");
        Tap("系统解剖学");
        Until(SampleSite.Favourite);
    }

    /// <summary>The course browser on the systematic course's viscera.</summary>
    public void Browser()
    {
        Shelf("系统解剖学");
        Bar("课程");
        Tap("内脏学");
        Until("呼吸系统");
    }

    /// <summary>One kind of material of a courseware's chapter, in the course browser.</summary>
    public void Materials(string item, string kind, string chapter = "内脏学")
    {
        Shelf("系统解剖学");
        Bar("课程");
        Tap(chapter);
        Chip(kind);
        Tap(kind);
        Until(item);
    }

    /// <summary>Drags the type chips sideways until the kind's chip stands inside their strip, as a learner would.</summary>
    private void Chip(string kind)
    {
        host.Until(() => host.Shows(kind), kind);
        for (var i = 0; i < 10 && Row(kind).X > 300; i++)
        {
            var y = Row(kind).Y;
            host.Ui.Drag(new Vector2(300, y), new Vector2(160, y), steps: 6, release: false);
            host.Ui.Step(10);
            host.Ui.Release(new Vector2(160, y));
        }
        host.Ui.Step(10);
    }

    private Vector2 PartOnScreen(string name)
    {
        var part = ModelController.Current!.GetModelSplit(name)!;
        var p = CameraController.Instance.MainCamera!.ToScreen(
            part.GetComponent<Anatomy.Platform.Rendering.MeshRenderer>()!.Bounds.Center
        );
        return new Vector2(p.X, p.Y);
    }

    public void Until(Func<bool> done, string what) => host.Until(done, what);

    public void Until(string caption) => host.Until(() => host.Shows(caption), caption);

    /// <summary>Waits until a picture popup shows its picture, not only its dark page.</summary>
    public void Picture(string path) =>
        host.Until(() => Views.Get<PopupImageView_App>(path)?.target?.Sprite is not null, "the picture of " + path);

    /// <summary>Lets loads and animations finish.</summary>
    public void Settle()
    {
        for (var i = 0; i < 20; i++)
        {
            host.Ui.Step();
            Thread.Yield();
        }
    }

    /// <summary>The shown views by sorting order, for a failure's message.</summary>
    public IEnumerable<string> Shown =>
        Views
            .Root.Children.Select(t => t.Object)
            .Where(o => o.ActiveSelf && o.GetComponent<Canvas>() is not null)
            .Select(o => $"{o.Name} ({o.GetComponent<Canvas>()!.DrawOrder})");

    /// <summary>
    /// Shown, and no other shown view of the module's nor the host's overlay lies above it. The busy overlay belongs
    /// to the view manager, and the label list is part of the sectional screen.
    /// </summary>
    public bool OnTop(string path)
    {
        var part = path switch
        {
            BusyOverlay => Views.m_UploadView?.Object,
            LabelList => Views.Get(Sectional)?.GetComponent<FaultOperatingView>()?.listView.Object,
            _ => Views.Get(path),
        };
        var view = part;
        while (view is not null && view.Transform.Parent != Views.Root)
            view = view.Transform.Parent?.Object;
        if (part is not { ActiveInTree: true } || view?.GetComponent<Canvas>() is not { } canvas)
            return false;
        return !host.Host.Overlay.ProgressShown
            && !host.Host.Overlay.ModalShown
            && Views
                .Root.Children.Select(t => t.Object)
                .Where(o => o != view && o.ActiveSelf)
                .All(o => o.GetComponent<Canvas>() is not { } c || c.DrawOrder <= canvas.DrawOrder);
    }
}
