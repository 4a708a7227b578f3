namespace Anatomy.Annotate.Sectional.Navigator;

/// <summary>
/// Where the first and the last slice of each plane were cut, in world coordinates on the plane's axis: the
/// transverse plane's y, the coronal plane's z, the sagittal plane's x. Slice 1 stands at the Max end.
/// </summary>
public sealed record NavigatorLimits(
    float LevelMin,
    float LevelMax,
    float CoronalMin,
    float CoronalMax,
    float SagittalMin,
    float SagittalMax
)
{
    public static readonly NavigatorLimits Default = new(-4f, 3.29f, -0.07f, 0.79f, -0.62f, 0.62f);

    /// <summary>The limits the navigators are made with; content that was cut elsewhere sets its own.</summary>
    public static NavigatorLimits Of(Anatomy.Platform.Scene.World world) => world.Static<Holder>().Limits;

    public static void Set(Anatomy.Platform.Scene.World world, NavigatorLimits limits) =>
        world.Static<Holder>().Limits = limits;

    private sealed class Holder
    {
        public NavigatorLimits Limits = Default;
    }
}
