using Anatomy.Content.Sample;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// One real run of the generator, shared by the tests that read its output: into a temporary folder, or
/// into the folder SAMPLE_OUT names, which is then kept for looking at.
/// </summary>
public sealed class GeneratedCourse : IDisposable
{
    public GeneratedCourse()
    {
        keep = Environment.GetEnvironmentVariable("SAMPLE_OUT") is { Length: > 0 } o ? o : null;
        Root = keep ?? Path.Combine(Path.GetTempPath(), "sample-course-" + Guid.NewGuid().ToString("N"));
        if (keep is not null && Directory.Exists(keep))
            Directory.Delete(keep, true);
        Summary = SampleCourse.Write(Root, new Progress<string>(_ => { }), CancellationToken.None);
    }

    private readonly string? keep;

    public string Root { get; }

    public SampleSummary Summary { get; }

    public string PathOf(string relative) => System.IO.Path.Combine(Root, relative);

    public void Dispose()
    {
        if (keep is null && Directory.Exists(Root))
            Directory.Delete(Root, true);
    }
}
