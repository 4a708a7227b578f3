using System.Runtime.InteropServices;

namespace Anatomy.Platform.Rendering;

/// <summary>An RGBA pixel, one byte a channel, laid out as the GPU and the image codecs read it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255);
