namespace Anatomy.Platform.Tests.Support;

/// <summary>A test on the real atlas beside the repository; skipped in a clone that has none.</summary>
public sealed class AtlasFactAttribute : FactAttribute
{
    public AtlasFactAttribute()
    {
        if (Paths.AtlasOrNull is null)
            Skip = "no atlas beside the repository";
    }
}

/// <summary>A table of cases on the real atlas; skipped in a clone that has none.</summary>
public sealed class AtlasTheoryAttribute : TheoryAttribute
{
    public AtlasTheoryAttribute()
    {
        if (Paths.AtlasOrNull is null)
            Skip = "no atlas beside the repository";
    }
}
