using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;

namespace Anatomy.Annotate.Markup;

/// <summary>
/// Whole-picture states of the canvas, oldest first, the last one on screen; undone states wait in the redo list,
/// which new strokes do not clear. The blank canvas is kept apart, so a reset always returns to it.
/// </summary>
public sealed class UndoManager
{
    private readonly List<PixelRuns> undoHistory = [];
    private readonly List<PixelRuns> redoHistory = [];
    private readonly Texture2D canvasTexture;
    private int maxHistorySize = 10;
    private PixelRuns? _blank;

    public UndoManager(Texture2D texture, int maxHistorySize)
    {
        canvasTexture = texture;
        this.maxHistorySize = Math.Max(1, maxHistorySize);
    }

    public int UndoCount => undoHistory.Count;

    public int RedoCount => redoHistory.Count;

    /// <summary>Bytes the history holds.</summary>
    public long Bytes => undoHistory.Sum(s => s.Bytes) + redoHistory.Sum(s => s.Bytes) + (_blank?.Bytes ?? 0);

    public void SaveState(ReadOnlySpan<Color32> pixels)
    {
        var state = PixelRuns.Of(pixels);
        _blank ??= state;
        if (undoHistory.Count >= maxHistorySize)
            undoHistory.RemoveAt(0);
        undoHistory.Add(state);
        Log("历史记录：" + undoHistory.Count);
    }

    public void Undo()
    {
        if (undoHistory.Count > 1)
        {
            redoHistory.Add(undoHistory[^1]);
            undoHistory.RemoveAt(undoHistory.Count - 1);
            ApplyState(undoHistory[^1]);
        }
        Log("历史记录：" + undoHistory.Count);
    }

    public void Redo()
    {
        if (redoHistory.Count == 0)
            return;
        var state = redoHistory[^1];
        redoHistory.RemoveAt(redoHistory.Count - 1);
        undoHistory.Add(state);
        ApplyState(state);
    }

    public void ApplyState(PixelRuns state)
    {
        state.CopyTo(canvasTexture.Pixels);
        canvasTexture.Apply();
    }

    /// <summary>Back to the blank canvas, even when later strokes had pushed it out of the history.</summary>
    public void OnReset()
    {
        undoHistory.Clear();
        redoHistory.Clear();
        if (_blank is not null)
            undoHistory.Add(_blank);
    }

    public void SetMaxHistorySize(int size)
    {
        maxHistorySize = Math.Max(1, size);
        while (undoHistory.Count > maxHistorySize)
            undoHistory.RemoveAt(0);
    }

    private static void Log(string text) => World.Current.Log.Info(text);
}
