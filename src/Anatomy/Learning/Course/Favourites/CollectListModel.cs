namespace Anatomy.Learning.Course.Favourites;

/// <summary>Which favourites the list shows: one course, and one chapter unless 0.</summary>
public readonly record struct CollectListModel(string Title, long productId, long chapterId);
