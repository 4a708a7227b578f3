using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;

namespace Anatomy.Learning.Course.Popups;

/// <summary>What an item popup opens on: the item and its type (a content cell stores the server's number).</summary>
public readonly record struct PopupModel(SubjectData data, DisplayType type);
