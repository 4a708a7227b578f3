namespace Anatomy.Tests.Server;

/// <summary>A test on the real atlas beside the repository; skipped in a clone that has none.</summary>
public sealed class AtlasFactAttribute : FactAttribute
{
    public AtlasFactAttribute()
    {
        if (PackedAtlasTests.AtlasOrNull() is null)
            Skip = "no atlas beside the repository";
    }
}
