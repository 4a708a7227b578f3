namespace Anatomy.Learning.Quizzes;

/// <summary>Where the structure question shown stands.</summary>
public enum StructureState
{
    NoneSelectModel = 0,
    SelectModel = 1,
    Sumbit = 2,
}
