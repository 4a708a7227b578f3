namespace Anatomy.Learning.Exam;

/// <summary>Where a question stands; Undo is what the widget shows while a part is selected, never stored.</summary>
public enum TopicState
{
    Undo = 0,
    OnUndo = 1,
    Doing = 2,
    Correct = 3,
    Error = 4,
    UndoError = 5,
}
