using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;

namespace Anatomy.Learning.Course.Popups;

/// <summary>What an item popup opens on: the item and its type (a content cell stores the server's number).</summary>
public readonly record struct PopupModel(SubjectData data, DisplayType type)
{
    /// <summary>The item, or an empty one for a popup opened with no item (a view opened by its path alone).</summary>
    public SubjectData Item => data ?? new SubjectData();
}
