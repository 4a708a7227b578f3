using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Templates;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Content;

namespace Anatomy.Frame.Dev.Tbx;

/// <summary>A bench for the sectional-image bundles: shows every slice and radiological picture of a named bundle.</summary>
public sealed class MyTest : Component
{
    public Button? drawBtn;
    public InputField? abNameInput;

    /// <summary>One shown picture: a raw image on its root.</summary>
    public Template? imageTemplate;
    public Transform? imagePart;

    protected override void OnFirstFrame() => drawBtn?.OnClick.AddListener(LoadRes);

    public void LoadRes() => ResManager.Instance.LoadFaultSprite(abNameInput?.Text ?? "", Show);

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
