namespace Anatomy.Platform.Input;

/// <summary>The system clipboard; the window supplies the real one.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard in memory, for headless runs.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
