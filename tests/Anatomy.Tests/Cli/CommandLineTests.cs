/*
 * Checks the command line in two stages: what the parser itself rejects or accepts, and what is
 * found wrong only when the command is invoked. The first two theories look only at the parse
 * errors and run nothing. The third invokes the command and reads its exit code and the process's
 * error stream, which is why the class belongs to the Console collection.
 */
using Anatomy.Desktop.Cli;

namespace Anatomy.Tests.Cli;

/// <summary>Runs alone: it reads the process's one error stream, which the logs of other tests write to as well.</summary>
[CollectionDefinition("Console", DisableParallelization = true)]
public sealed class ConsoleCollection;

[Collection("Console")]
public sealed class CommandLineTests
{
    /// <summary>
    /// Covers an unknown option, missing arguments, an address scheme other than http or https, and
    /// ports that are no number or lie outside 0 to 65535.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("sample")]
    [InlineData("pack", "only-one")]
    [InlineData("--api", "ftp://example.org", "--content", "http://example.org")]
    [InlineData("serve", "--port", "abc")]
    [InlineData("serve", "--port", "99999")]
    [InlineData("serve", "--port", "-5")]
    public void AWrongArgumentIsAParseError(params string[] args) =>
        Assert.NotEmpty(CommandLine.Build().Parse(args).Errors);

    /// <summary>
    /// Parsing alone is checked, so no server or folder needs to exist. Port 0 is allowed and
    /// leaves the choice to the system.
    /// </summary>
    [Theory]
    [InlineData("--host", "stdio")]
    [InlineData("--api", "http://127.0.0.1:9", "--content", "https://example.org:8443")]
    [InlineData("--view", "ModelDisplayView", "--data", "d")]
    [InlineData("serve", "--source", "s", "--port", "0")]
    [InlineData("bench", "--source", "s")]
    [InlineData("pack", "s", "o")]
    public void TheDesignedCommandsParse(params string[] args) => Assert.Empty(CommandLine.Build().Parse(args).Errors);

    /// <summary>
    /// The rules shown by these cases: the host must be a known one, --api and --content need each
    /// other, a source excludes both, stdio takes neither a source nor a view, and the view must
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("--host", "tcp")]
    [InlineData("--api", "http://127.0.0.1:9")]
    [InlineData("--content", "http://127.0.0.1:9")]
    [InlineData("--source", "s", "--api", "http://127.0.0.1:9", "--content", "http://127.0.0.1:9")]
    [InlineData("--host", "stdio", "--source", "s")]
    [InlineData("--host", "stdio", "--view", "ModelDisplayView")]
    [InlineData("--view", "NoSuchView", "--api", "http://127.0.0.1:9", "--content", "http://127.0.0.1:9")]
    public void WrongWindowOptionsFailBeforeTheWindowOpens(params string[] args)
    {
        // The error stream belongs to the whole process, so it is put back in the finally block
        // even when the assertion fails.
        var stderr = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.Equal(1, CommandLine.Build().Parse(args).Invoke());
        }
        finally
        {
            Console.SetError(stderr);
        }
        Assert.StartsWith("anatomy: ", captured.ToString());
        // Trim removes the final line break, which would otherwise count as a second, empty line.
        // The learner gets one line of message and no stack trace.
        Assert.Single(captured.ToString().Trim().Split('\n'));
    }
}
