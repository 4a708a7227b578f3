using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// How the left lower limb stands. Its bones, muscles, vessels and skin are drawn with the knee under the hip, then
/// leaned in together: the femur runs down and in from the hip so that the knees come close under the body, about ten
/// degrees from the vertical, and the leg below the knee stands upright again, moved in with it. The foot is drawn
/// where it stands.
/// </summary>
internal static class LowerLimb
{
    /// <summary>The centre of the femoral head, where the lean starts.</summary>
    public const float Hip = 0.89f;

    /// <summary>The knee's joint line, where the lean ends.</summary>
    public const float Knee = 0.485f;

    /// <summary>
    /// How far the knee and all below it move in from where they are drawn: whole cells of the skin's and the toes'
    /// grids, so that the close-set toes, drawn where they stand, are met by the grids as under an upright leg.
    /// </summary>
    public const float In = 0.04224f;

    private const float Ease = 0.08f;

    private static readonly Slant Lean = new(Ball(Vector3.Zero, 0), Hip, Knee, In, Ease);

    /// <summary>A part of the limb as it stands.</summary>
    public static Shape Stood(Shape drawn) => new Slant(drawn, Hip, Knee, In, Ease);

    /// <summary>A part of the limb drawn from pieces, blended by k, as it stands.</summary>
    public static Shape[] Stood(float k, params IEnumerable<Shape>[] pieces) =>
        [Stood(new Blend(pieces.SelectMany(p => p), k))];

    /// <summary>A point drawn on the limb, where it stands: for a part that runs onto the limb from the trunk.</summary>
    public static Vector3 At(Vector3 drawn) => drawn with { X = drawn.X - Lean.Moved(drawn.Y) };
}
