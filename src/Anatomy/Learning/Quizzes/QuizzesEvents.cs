namespace Anatomy.Learning.Quizzes;

/// <summary>The tests' class-wide event, one per world: the reset button's, which the structure panel follows.</summary>
public sealed class QuizzesEvents
{
    public event Action? ResetViewAction;

    public void RaiseResetView() => ResetViewAction?.Invoke();
}
