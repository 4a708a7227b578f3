using System.Diagnostics;
using Anatomy.Desktop.Stdio;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Frame;

public class StdioHostTests
{
    private const string Secret = "tok-SECRET-42";

    private static readonly string[] Session =
    [
        """{"action":"initVexel","data":{"userId":"7","token":"tok-SECRET-42","debug":1,"apiEnv":1}}""",
        "this is not json",
        """{"action":"saveAnnoContent","data":{"type":0,"title":"肩","content":"关节"}}""",
    ];

    /// <summary>What a host must see: progress 0, then 1, then log lines after "initVexel", never the token.</summary>
    private static void AssertSession(IReadOnlyList<string> lines)
    {
        var events = lines.Select(JObject.Parse).ToList();
        Assert.Equal("""{"action":"progress","data":{"progress":0}}""", lines[0]);
        Assert.Equal("""{"action":"progress","data":{"progress":1}}""", lines[1]);
        Assert.All(events.Skip(2), e => Assert.Equal("anatomyLog", (string?)e["action"]));
        Assert.Contains(
            events,
            e => ((string?)e["data"]!["log"])?.StartsWith("InitVexel.userId:7", StringComparison.Ordinal) == true
        );
        Assert.Contains(events, e => (string?)e["data"]!["log"] == """{"type":0,"title":"肩","content":"关节"}""");
        Assert.DoesNotContain(lines, l => l.Contains(Secret));
    }

    [Fact]
    public async Task A_session_over_streams_ends_when_the_input_closes()
    {
        var output = new StringWriter();
        var status = await StdioHost.RunAsync(new StringReader(string.Join("\n", Session) + "\n\n"), output);
        Assert.Equal(0, status);
        AssertSession(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public async Task A_session_through_a_real_process()
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Anatomy.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [app, "--host", "stdio"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var first = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal("""{"action":"progress","data":{"progress":0}}""", first);
        foreach (var line in Session)
            await process.StandardInput.WriteLineAsync(line);
        process.StandardInput.Close();
        var rest = await process.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(0, process.ExitCode);
        AssertSession([first!, .. rest.Split('\n', StringSplitOptions.RemoveEmptyEntries)]);
        var log = await stderr;
        Assert.Contains("MobileToVexel message is not JSON", log);
        Assert.DoesNotContain(Secret, log);
    }
}
