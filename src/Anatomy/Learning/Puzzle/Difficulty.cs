namespace Anatomy.Learning.Puzzle;

/// <summary>The difficulty table: the sheet's label, the drop tolerance in screen pixels and the view's title.</summary>
public static class Difficulty
{
    public static readonly (ResolutionDifficultyPower Power, string Label, float Tolerance, string Title)[] Table =
    [
        (ResolutionDifficultyPower.Simpleness, "简单", 200, "简单模式"),
        (ResolutionDifficultyPower.Medium, "中等", 100, "中等模式"),
        (ResolutionDifficultyPower.Difficulty, "困难", 50, "困难模式"),
    ];

    public static string? Title(ResolutionDifficultyPower power) =>
        Table.Where(r => r.Power == power).Select(r => r.Title).FirstOrDefault();
}
