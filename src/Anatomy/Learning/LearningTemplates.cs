using Anatomy.Learning.Exam;
using Anatomy.Platform.Scene;

namespace Anatomy.Learning;

/// <summary>Registers the exam, test and puzzle templates, and the exam's open route.</summary>
public static class LearningTemplates
{
    public static void Register(World world)
    {
        VisualExamTemplate.Register(world);
        Quizzes.QuizzesTemplate.Register(world);
        Puzzle.PuzzleTemplate.Register(world);
    }
}
