using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Quizzes;

/// <summary>One knowledge question; select is the 1-based place of the chosen option.</summary>
public sealed class Question(ExamListCallBackData data)
{
    public ExamListCallBackData Data { get; } = data;

    public bool? Correct;

    public int? select;

    /// <summary>The id of the right option; a question comes into the test only with one.</summary>
    public int RightId => Data.answer[0].optionId!.Value;

    /// <summary>Graded by the chosen option's id, so options in any order grade alike.</summary>
    public void SetResult(int position, int optionId)
    {
        select = position;
        Correct = optionId == RightId;
    }

    public void Clear()
    {
        Correct = null;
        select = null;
    }
}
