namespace Anatomy.Tests.Host;

/// <summary>A test of the real window: it runs where there is a display (the test script starts one) and is skipped elsewhere.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display";
    }
}
