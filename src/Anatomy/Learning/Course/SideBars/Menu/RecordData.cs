namespace Anatomy.Learning.Course.SideBars.Menu;

/// <summary>A purchase record as a row shows it.</summary>
public readonly record struct RecordData(string title, string dateTime, string price);
