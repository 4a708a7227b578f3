namespace Anatomy.Learning.Puzzle;

/// <summary>The puzzle view's open argument: the chosen difficulty.</summary>
public struct PuzzleModel
{
    public ResolutionDifficultyPower power;
}
