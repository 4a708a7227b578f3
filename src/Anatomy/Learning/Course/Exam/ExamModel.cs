using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.Exam;

/// <summary>A name and its picture.</summary>
public sealed class ExamModel(string name)
{
    public string name = name;
    public UiTexture? Texture;
}
