/*
 * Holds one laid-out line: its runs in drawing order and their total width.
 */
namespace Anatomy.Platform.UI.Graphics;

internal sealed record TextLine(List<TextRun> Runs, float Width);
