/*
 * Builds the page of the picture bench and hands its controls to a MyTest component, which does
 * the loading. Build makes the bar and the scrolling list; BuildImage makes one picture cell,
 * which MyTest creates for each picture it shows.
 */
using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dev.Tbx;

/// <summary>The bundle viewer: a bar with the bundle name and the show button, and a scrolling grid of the pictures.</summary>
public static class MyTestTemplate
{
    public const string Path = "Tbx/MyTest";
    public const string ImagePath = "Tbx/MyTestImage";

    public static SceneObject Build(Transform? parent)
    {
        var name = TextBox("包名，如 1_5_100").Named("BundleName");
        var draw = PrimaryButton("显示").Size(72, 40);
        var bar = Row(8, name.Flex(), draw).Pad(16, 0, 16, 0);
        var grid = ScrollList(8);
        var view = View(Path, 0, Fill(T.Card), bar, grid);
        bar.Band(40, offset: 24);
        // The bar starts at 24 and is 40 high, so it ends at 64; the inset of 80 leaves a gap of
        // 16 below it.
        grid.Fill(16, 80, 16, 16);
        var part = grid.Content!;
        return view.With<MyTest>(t =>
            {
                t.drawBtn = draw;
                t.abNameInput = name;
                t.imagePart = part;
                // ImagePath must be registered by the time this runs, as DevTemplates.Install does
                // before anything opens the bench.
                t.imageTemplate = World.Current.Templates.Get(ImagePath);
            })
            .Mount(parent);
    }

    /// <summary>One picture, square, at the column's width.</summary>
    public static SceneObject BuildImage(Transform? parent)
    {
        var rt = Group();
        var image = rt.Object.AddComponent<RawImage>();
        var e = rt.Object.AddComponent<LayoutElement>();
        // A design width of 375 less the list's inset of 16 on both sides gives 343.
        e.PreferredHeight = 343;
        rt.SizeDelta = new Vector2(343, 343);
        return image.Mount(parent);
    }
}
