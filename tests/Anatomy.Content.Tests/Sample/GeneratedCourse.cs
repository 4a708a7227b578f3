using Anatomy.Content.Sample;

namespace Anatomy.Content.Tests.Sample;

/// <summary>One real run of the generator into a temporary folder, shared by the tests that read its output.</summary>
public sealed class GeneratedCourse : IDisposable
{
    public GeneratedCourse()
    {
        Root = Path.Combine(Path.GetTempPath(), "sample-course-" + Guid.NewGuid().ToString("N"));
        Summary = SampleCourse.Write(Root, new Progress<string>(_ => { }), CancellationToken.None);
    }

    public string Root { get; }

    public SampleSummary Summary { get; }

    public string PathOf(string relative) => System.IO.Path.Combine(Root, relative);

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, true);
    }
}
