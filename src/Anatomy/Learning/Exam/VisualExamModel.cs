using Anatomy.Frame.Host;

namespace Anatomy.Learning.Exam;

/// <summary>The exam view's open argument: the host's open command.</summary>
public struct VisualExamModel
{
    public AppManager.AcceptData info;
}
