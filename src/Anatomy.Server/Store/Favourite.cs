namespace Anatomy.Server.Store;

/// <summary>A stored favourite. <see cref="CollectionType"/> -1 stands for the 3D model, as the wire has it.</summary>
internal sealed record Favourite(
    long Id,
    long CoursewareId,
    long ChapterId,
    long CourseId,
    int CourseType,
    int CollectionType,
    string MainResourceId,
    string ResourceId,
    string Cover,
    string Name,
    long? CatalogId
);
