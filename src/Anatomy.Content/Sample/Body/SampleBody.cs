namespace Anatomy.Content.Sample.Body;

/// <summary>The whole sample body, in table order: skeleton, organs, muscles, and last the skin over them.</summary>
public static class SampleBody
{
    /// <summary>Half the body's height: the model is centred on the origin, as the module frames it.</summary>
    public const float CentreHeight = 0.85f;

    private static readonly Lazy<IReadOnlyList<Part>> All = new(Build);

    public static IReadOnlyList<Part> Parts => All.Value;

    private static IReadOnlyList<Part> Build()
    {
        var b = new BodyBuilder();
        Skeleton.Add(b);
        Spine.Add(b);
        Nervous.Add(b);
        Thorax.Add(b);
        Abdomen.Add(b);
        Reproductive.Add(b);
        Muscles.Add(b);
        Skeleton.AddFemalePelvis(b);
        Skeleton.AddTeeth(b);
        Muscles.AddAfter(b);
        Spine.AddDiscs(b);
        Vessels.AddLegVeins(b);
        Perineum.Add(b);
        Skin.Add(b, b.Parts);
        Perineum.Open(b);
        Nervous.AddIrises(b);
        Thorax.AddFemaleLarynx(b);
        PelvicMuscles.Add(b);
        Vessels.AddLimbs(b);
        Breast.AddAreolae(b);
        Muscles.AddHerNeckAndJaw(b);
        MaleDucts.Add(b);
        Vessels.AddExternalIliacArtery(b);
        Vessels.AddSmallSaphenous(b);
        Muscles.AddTensorFasciaeLatae(b);
        Abdomen.AddHerSigmoid(b);
        Mouth.Add(b);
        Skeleton.AddSymphysis(b);
        MaleDucts.AddCords(b);
        MaleGenitals.AddScrotum(b);
        Temporalis.Add(b);
        Muscles.AddDeepWall(b);
        ArmMuscles.Add(b);
        Skeleton.AddShortBones(b);
        Skeleton.AddCranium(b);
        PeripheralNerves.Add(b);
        Muscles.AddForearm(b);
        LegMuscles.Add(b);
        return b.Parts;
    }
}
