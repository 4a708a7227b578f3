using Anatomy.Server.Config;

namespace Anatomy.Learning.Quizzes;

/// <summary>One structure question: choose this part. Correct stays empty until submitted.</summary>
public sealed class TopicData(ModelInfoData data)
{
    public ModelInfoData Data { get; } = data;

    public bool? Correct;

    public void SetResult(bool correct) => Correct = correct;
}
