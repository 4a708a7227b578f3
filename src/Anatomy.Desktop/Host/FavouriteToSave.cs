/*
 * Carries one favourite into HostApi.SaveFavouriteAsync, which turns PartIds into JSON text and
 * resolves Cover.
 */
namespace Anatomy.Desktop.Host;

public sealed record FavouriteToSave(
    long CoursewareId,
    long ChapterId,
    string MainResourceId,
    IReadOnlyList<int> PartIds,
    string Cover,
    string Name
);
