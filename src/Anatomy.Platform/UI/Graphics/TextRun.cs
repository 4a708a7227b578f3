namespace Anatomy.Platform.UI.Graphics;

/// <summary>A piece of one line in one colour; null colour means the text's own.</summary>
internal readonly record struct TextRun(string Text, Rgba? Color, float Width);
