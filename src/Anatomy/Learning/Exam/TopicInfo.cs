using Anatomy.Frame.Logging;
using Anatomy.Server.Config;

namespace Anatomy.Learning.Exam;

/// <summary>One exam question: find this part.</summary>
public sealed class TopicInfo(ModelInfoData record)
{
    public TopicState TopicState = TopicState.OnUndo;

    public ModelInfoData ModelInfoData { get; } = record;

    /// <summary>Empty until the answer is confirmed.</summary>
    public bool? isCorrect;

    public void SetReslut(long splitId)
    {
        isCorrect = splitId == ModelInfoData.id;
        Log.Info(isCorrect, Log.colorType.Magenta);
    }

    public void SubmitState() =>
        TopicState = isCorrect switch
        {
            true => TopicState.Correct,
            false => TopicState.Error,
            null => TopicState.UndoError,
        };

    /// <summary>The result the exam record carries: 2 right, 1 wrong, 0 not answered.</summary>
    public int Result =>
        TopicState switch
        {
            TopicState.Correct => 2,
            TopicState.Error => 1,
            _ => 0,
        };
}
