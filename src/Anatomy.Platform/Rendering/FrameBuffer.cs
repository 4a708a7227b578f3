/*
 * Owns the GL objects of an off-screen picture and moves its pixels between them. Drawing goes to
 * DrawFbo; Resolve then copies the colour into ResolveFbo, from which BlitTo and Read take it, so
 * Resolve has to run after the last draw and before either of them. With one sample or fewer both
 * names are the same framebuffer and Resolve has nothing to do. Calls need the GL context that
 * made the objects, and the size and sample count stay fixed for the object's life.
 */
using Silk.NET.OpenGL;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// A picture on the GPU drawn with multisampling where the GPU has it: a multisampled buffer to draw into (colour,
/// depth and stencil, which the UI's path filling needs) and a plain one it is resolved into for reading and showing.
/// </summary>
internal sealed unsafe class FrameBuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _colorTexture;
    /// <summary>
    /// Stays 0 when the picture is not multisampled, since drawing then goes straight into the
    /// texture.
    /// </summary>
    private readonly uint _msaaColor;
    private readonly uint _depthStencil;

    public FrameBuffer(GL gl, int width, int height, int samples)
    {
        _gl = gl;
        Width = width;
        Height = height;
        Samples = samples;
        ResolveFbo = gl.GenFramebuffer();
        _colorTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, _colorTexture);
        // The null pointer reserves storage without uploading pixels, so the contents are
        // undefined until something clears or draws them.
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        // The default minifying filter expects mipmaps; this texture has only level 0 and would be
        // incomplete for sampling without a filter that ignores them.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        // This binding also serves the single-sample path below, which attaches its depth and
        // stencil to whatever is bound.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, ResolveFbo);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            _colorTexture,
            0
        );
        _depthStencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depthStencil);
        if (samples > 1)
        {
            // Colour and depth-stencil must have the same sample count, or the framebuffer is
            // incomplete; both storages therefore take the same value.
            gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer,
                (uint)samples,
                InternalFormat.Depth24Stencil8,
                (uint)width,
                (uint)height
            );
            DrawFbo = gl.GenFramebuffer();
            _msaaColor = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _msaaColor);
            gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer,
                (uint)samples,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height
            );
            // Replaces ResolveFbo as the bound framebuffer, so the depth-stencil attachment and
            // the status check after the branches apply to the multisampled one.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, DrawFbo);
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                RenderbufferTarget.Renderbuffer,
                _msaaColor
            );
        }
        else
        {
            gl.RenderbufferStorage(
                RenderbufferTarget.Renderbuffer,
                InternalFormat.Depth24Stencil8,
                (uint)width,
                (uint)height
            );
            // Sharing the name is what Resolve and Dispose test to tell that there is no separate
            // multisampled buffer.
            DrawFbo = ResolveFbo;
        }
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            _depthStencil
        );
        // Read while the framebuffer to draw into is still bound, because the status is that of
        // the current binding.
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The GPU refused a {width} x {height} picture ({status}).");
    }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>Where cameras and layers draw.</summary>
    public uint DrawFbo { get; }

    /// <summary>Holds the finished picture after <see cref="Resolve"/>.</summary>
    public uint ResolveFbo { get; }

    public void Resolve()
    {
        // Drawing already landed in the resolve texture, and the current framebuffer binding is
        // left as it was.
        if (DrawFbo == ResolveFbo)
            return;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, DrawFbo);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, ResolveFbo);
        // Blitting from a multisampled buffer to a plain one averages the samples. GL requires
        // both rectangles to be the same size for this, so any scaling is left to BlitTo. Depth
        // and stencil are not copied.
        _gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            Width,
            Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        // The Framebuffer target sets the read and draw bindings together, undoing both of the
        // binds above.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Copies the finished picture to another framebuffer (the window's is 0), scaled to its size.</summary>
    public void BlitTo(uint framebuffer, int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, ResolveFbo);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        // Linear filtering smooths the picture when the sizes differ, and GL allows it here
        // because only colour is copied.
        _gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear
        );
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>A block of the finished picture, rows from the bottom.</summary>
    public Texture2D Read(int x = 0, int y = 0, int width = -1, int height = -1)
    {
        // A negative width or height stands for the full size of the picture, whatever x and y
        // are.
        if (width < 0)
            width = Width;
        if (height < 0)
            height = Height;
        var t = new Texture2D(width, height);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, ResolveFbo);
        // Rows are written with no padding between them, as the pixel array expects. The setting
        // belongs to the context and stays in force after this call.
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        // Pinning keeps the garbage collector from moving the array while GL writes to it;
        // ReadPixels returns only once the pixels are there.
        fixed (Color32* p = t.Pixels)
            _gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        t.Apply();
        return t;
    }

    public void Dispose()
    {
        _gl.DeleteTexture(_colorTexture);
        _gl.DeleteRenderbuffer(_depthStencil);
        _gl.DeleteFramebuffer(ResolveFbo);
        // With a shared framebuffer the delete above has already covered it, and no multisampled
        // colour buffer was made.
        if (DrawFbo != ResolveFbo)
        {
            _gl.DeleteRenderbuffer(_msaaColor);
            _gl.DeleteFramebuffer(DrawFbo);
        }
    }
}
