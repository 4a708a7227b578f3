/*
 * Each access goes straight to SDL with nothing cached; a null answer reads as empty text.
 */
using Anatomy.Platform.Input;
using static SDL.SDL3;

namespace Anatomy.Platform.Window;

/// <summary>The system clipboard through SDL.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
