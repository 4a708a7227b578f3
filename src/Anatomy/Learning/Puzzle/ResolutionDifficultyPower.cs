/*
 * Difficulty levels that key Difficulty.Table; Simpleness also enables target hints.
 */
namespace Anatomy.Learning.Puzzle;

public enum ResolutionDifficultyPower
{
    Simpleness = 0,
    Medium = 1,
    Difficulty = 2,
}
