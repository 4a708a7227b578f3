using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Annotate.Markup;

/// <summary>Shows a CPU texture in a raw image, refreshed once a frame at most and only after it changed.</summary>
public sealed class TextureShow : Component
{
    private byte[] _rows = [];
    private int _shownVersion = -1;
    private UiTexture? _shown;

    public RawImage Image { get; set; } = null!;

    public Texture2D? Texture { get; set; }

    public void Refresh()
    {
        if (Texture is not { } t || t.Version == _shownVersion)
            return;
        _shownVersion = t.Version;
        var stride = t.Width * 4;
        if (_rows.Length != stride * t.Height)
            _rows = new byte[stride * t.Height];
        // The texture's rows run from the bottom, the picture's from the top.
        var pixels = System.Runtime.InteropServices.MemoryMarshal.AsBytes(t.Pixels);
        for (var y = 0; y < t.Height; y++)
            pixels.Slice(y * stride, stride).CopyTo(_rows.AsSpan((t.Height - 1 - y) * stride, stride));
        var old = _shown;
        Image.Texture = _shown = UiTexture.FromRgba(_rows, t.Width, t.Height);
        old?.Dispose();
    }

    protected override void OnLateFrame() => Refresh();

    protected override void OnDestroy() => _shown?.Dispose();
}
