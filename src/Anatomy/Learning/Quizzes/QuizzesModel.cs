using Anatomy.Server.Config;

namespace Anatomy.Learning.Quizzes;

/// <summary>The tests' open argument: start on the knowledge tab or not, and the parts to ask about.</summary>
public struct QuizzesModel
{
    public bool knowledge;
    public List<ModelInfoData>? models;
}
