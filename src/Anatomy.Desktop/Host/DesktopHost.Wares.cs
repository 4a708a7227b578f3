namespace Anatomy.Desktop.Host;

public sealed partial class DesktopHost
{
    /// <summary>The chapters and coursewares the shelf shows last.</summary>
    private IReadOnlyList<(ShelfChapter Chapter, IReadOnlyList<ShelfWare> Wares)> _shelfChapters = [];

    /// <summary>
    /// The chapter and name of a courseware on the shelf. The module may have moved on to another courseware since
    /// the shelf opened one, and a favourite is filed under the one it names.
    /// </summary>
    private (long ChapterId, string Name)? WareOnShelf(long coursewareId)
    {
        foreach (var (chapter, wares) in _shelfChapters)
            if (wares.FirstOrDefault(w => w.Id == coursewareId) is { } ware)
                return (chapter.Id, ware.Name);
        return null;
    }
}
