using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Templates;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Dev.Tbx;

/// <summary>A bench for the sectional-image bundles: shows every slice and radiological picture of a named bundle.</summary>
public sealed class MyTest : Component
{
    public Button? drawBtn;
    public InputField? abNameInput;

    /// <summary>One shown picture: a raw image on its root.</summary>
    public Template? imageTemplate;
    public Transform? imagePart;

    /// <summary>
    /// Where the bundle's pictures come from. Through the resource manager's slice loader, fetched first when missing,
    /// because the pictures must keep their entry names for the filter below.
    /// </summary>
    public ISliceSource Slices { get; set; } = new ContentSlices();

    protected override void OnFirstFrame() => drawBtn?.OnClick.AddListener(LoadRes);

    public void LoadRes()
    {
        var name = abNameInput?.Text.Trim() ?? "";
        // A bundle is a file of the slice folder: a typed name may not lead anywhere else.
        if (name.Length == 0 || name != Path.GetFileName(name) || name == "..")
        {
            Log.Warning("切片包名无效：" + name);
            return;
        }
        StartRoutine(Slices.Load(name, Show));
    }

    private void Show(object[] assets)
    {
        if (imagePart is null || imageTemplate is null)
            return;
        var pictures = assets.OfType<Texture2D>().Where(static t => IsShown(t.Name)).ToList();
        BaseUtil.ClearChildren(imagePart, immediate: true);
        foreach (var picture in pictures)
            BaseUtil.CreateBaseTemplate<RawImage>(imageTemplate, imagePart)!.Texture = SliceTextures.Tex2Sprite(
                picture
            );
    }

    private static bool IsShown(string name) =>
        name.Contains("Fault", StringComparison.Ordinal) || name.Contains("Screenage", StringComparison.Ordinal);
}
