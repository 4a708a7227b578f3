using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// How the left lower limb stands. Its bones, muscles, vessels and skin are drawn with the knee under the hip; the knee
/// then stands a little lower than it is drawn, the thigh stretched and the leg shortened to match, and all are leaned
/// in together: the femur runs down and in from the hip so that the knees come close under the body, about ten
/// degrees from the vertical, and the leg below the knee stands upright again, moved in with it. The foot is drawn
/// where it stands.
/// </summary>
internal static class LowerLimb
{
    /// <summary>The centre of the femoral head, where the lean starts.</summary>
    public const float Hip = 0.89f;

    /// <summary>The knee's joint line where it is drawn.</summary>
    public const float Knee = 0.485f;

    /// <summary>How far the knee stands below where it is drawn; the hip and the ankle stay.</summary>
    public const float Lowered = 0.025f;

    /// <summary>The knee's joint line where it stands, where the lean ends.</summary>
    public const float StoodKnee = Knee - Lowered;

    /// <summary>Below this height the leg stands as drawn, so that its malleoli still hold the talus.</summary>
    private const float Ankle = 0.13f;

    /// <summary>
    /// How far the knee and all below it move in from where they are drawn: whole cells of the skin's and the toes'
    /// grids, so that the close-set toes, drawn where they stand, are met by the grids as under an upright leg.
    /// </summary>
    public const float In = 0.04224f;

    private const float Ease = 0.08f;

    private static readonly Slant Lean = new(Ball(Vector3.Zero, 0), Hip, StoodKnee, In, Ease);

    // The thigh stretched evenly from the hip down to the knee, the leg squeezed from there to the ankle.
    private static readonly Slant Thigh = new(Ball(Vector3.Zero, 0), Hip, StoodKnee, Lowered, Ease);
    private static readonly Slant Leg = new(Ball(Vector3.Zero, 0), StoodKnee, Ankle, Lowered, Ease);

    /// <summary>How far above a height of the standing limb what stands there is drawn.</summary>
    private static float Drawn(float y) => Thigh.Moved(y) - Leg.Moved(y);

    private static readonly Stretch Height = new(Ball(Vector3.Zero, 0), Drawn);

    /// <summary>A part of the limb as it stands.</summary>
    public static Shape Stood(Shape drawn) => new Slant(new Stretch(drawn, Drawn), Hip, StoodKnee, In, Ease);

    /// <summary>A part of the limb drawn from pieces, blended by k, as it stands.</summary>
    public static Shape[] Stood(float k, params IEnumerable<Shape>[] pieces) =>
        [Stood(new Blend(pieces.SelectMany(p => p), k))];

    /// <summary>A point drawn on the limb, where it stands: for a part that runs onto the limb from the trunk.</summary>
    public static Vector3 At(Vector3 drawn)
    {
        var y = Height.Stood(drawn.Y);
        return new Vector3(drawn.X - Lean.Moved(y), y, drawn.Z);
    }
}
