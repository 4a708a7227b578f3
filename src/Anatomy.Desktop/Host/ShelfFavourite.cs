/*
 * Holds one favourite immutably; MainResourceId alone is declared nullable.
 */
namespace Anatomy.Desktop.Host;

public sealed record ShelfFavourite(
    long Id,
    string Name,
    long CoursewareId,
    long ProductId,
    long ChapterId,
    int? MainResourceId,
    string PartIds,
    int CourseType
);
