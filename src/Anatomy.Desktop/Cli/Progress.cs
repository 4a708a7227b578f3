namespace Anatomy.Desktop.Cli;

/// <summary>Progress lines on standard error, which stays free of the host's events.</summary>
internal sealed class ErrorProgress : IProgress<string>
{
    public void Report(string value) => Console.Error.WriteLine(value);
}
