/*
 * Carries a chapter's id and name as an immutable, value-compared record.
 */
namespace Anatomy.Desktop.Host;

public sealed record ShelfChapter(long Id, string Name);
