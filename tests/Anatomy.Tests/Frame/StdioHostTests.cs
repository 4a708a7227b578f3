/*
 * Tests the host that speaks JSON lines over standard input and output, first in memory through
 * StdioHost.RunAsync and then as a real child process. AssertSession holds the expectations that
 * both ways share for the same three-line session. In every test the end of the input is what ends
 * the session, so the process tests close standard input before they wait for the exit. Each wait
 * on a process has a time limit, so a hung child fails the test instead of blocking the run.
 */
using System.Diagnostics;
using Anatomy.Content.Pack;
using Anatomy.Desktop.Stdio;
using Anatomy.Server;
using Anatomy.Tests.Host;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Frame;

public class StdioHostTests
{
    /// <summary>
    /// Must stay equal to the token in the first Session line, or the checks for its absence would
    /// prove nothing.
    /// </summary>
    private const string Secret = "tok-SECRET-42";

    /// <summary>
    /// The order matters: initVexel turns debug on, so what the later commands log also comes out
    /// as events. The second line shows that bad input does not end the session.
    /// </summary>
    private static readonly string[] Session =
    [
        """{"action":"initVexel","data":{"userId":"7","token":"tok-SECRET-42","debug":1,"apiEnv":1}}""",
        "this is not json",
        """{"action":"saveAnnoContent","data":{"type":0,"title":"肩","content":"关节"}}""",
    ];

    /// <summary>What a host must see: progress 0, then 1, then log lines after "initVexel", never the token.</summary>
    private static void AssertSession(IReadOnlyList<string> lines)
    {
        // Parsing every line also proves that nothing but JSON objects was written to the output.
        var events = lines.Select(JObject.Parse).ToList();
        Assert.Equal("""{"action":"progress","data":{"progress":0}}""", lines[0]);
        Assert.Equal("""{"action":"progress","data":{"progress":1}}""", lines[1]);
        Assert.All(events.Skip(2), e => Assert.Equal("anatomyLog", (string?)e["action"]));
        // Progress events have no log field, so the lookup gives null there and the comparison
        // with true makes it a plain no.
        Assert.Contains(
            events,
            e => ((string?)e["data"]!["log"])?.StartsWith("InitVexel.userId:7", StringComparison.Ordinal) == true
        );
        // The command's data comes back as text, with its field order and Chinese characters
        // unchanged.
        Assert.Contains(events, e => (string?)e["data"]!["log"] == """{"type":0,"title":"肩","content":"关节"}""");
        Assert.DoesNotContain(lines, l => l.Contains(Secret));
    }

    [Fact]
    public async Task A_session_over_streams_ends_when_the_input_closes()
    {
        var output = new StringWriter();
        // The extra newline adds a blank line, which must be passed over without an event of its
        // own that would break AssertSession.
        var status = await StdioHost.RunAsync(new StringReader(string.Join("\n", Session) + "\n\n"), output);
        Assert.Equal(0, status);
        AssertSession(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public async Task A_line_that_never_ends_costs_no_memory_and_the_next_command_still_comes()
    {
        // The long line is ended by the leading line break of the rest, so the initVexel command
        // after it stands on a line of its own.
        var input = new EndlessLine(300_000_000, "\r\n" + Session[0] + "\n");
        var output = new StringWriter();
        await StdioHost.RunAsync(input, output);
        Assert.Contains("InitVexel.userId:7", output.ToString(), StringComparison.Ordinal);
        // The limit is 16 MiB, while holding 300 million characters at two bytes each would take
        // about 600 MB.
        Assert.InRange(input.AllocatedWhileReading, 0, 16 << 20);
    }

    /// <summary>One line of that many characters, then the rest; counts what its reader allocates meanwhile.</summary>
    private sealed class EndlessLine(long length, string rest) : TextReader
    {
        private long _sent;
        /// <summary>
        /// Stays null until the first read, so what was allocated before reading began is not
        /// counted.
        /// </summary>
        private long? _before;
        private readonly StringReader _rest = new(rest);

        public long AllocatedWhileReading { get; private set; }

        public override int Read(char[] buffer, int index, int count) => Read(buffer.AsSpan(index, count));

        /// <summary>
        /// Hands out the filler piece by piece without ever building it, so the test's own source
        /// adds nothing to the measured memory.
        /// </summary>
        public override int Read(Span<char> buffer)
        {
            _before ??= GC.GetAllocatedBytesForCurrentThread();
            if (_sent < length)
            {
                // The smaller value is taken as a long and is at most the buffer's length, so the
                // cast to int cannot overflow.
                var n = (int)Math.Min(buffer.Length, length - _sent);
                buffer[..n].Fill('x');
                _sent += n;
                return n;
            }
            // Taken when the reader comes back after the last filler, and renewed at each later
            // read. The counter belongs to the current thread, so the figure holds for reading
            // done on one thread.
            AllocatedWhileReading = GC.GetAllocatedBytesForCurrentThread() - _before.Value;
            return _rest.Read(buffer);
        }

        public override int Read()
        {
            Span<char> one = stackalloc char[1];
            return Read(one) == 1 ? one[0] : -1;
        }

        /// <summary>
        /// Reports that no character can be seen ahead, which a TextReader may do; callers have to
        /// read instead.
        /// </summary>
        public override int Peek() => -1;
    }

    /// <summary>
    /// Runs the desktop program from the test's output folder with all three streams redirected.
    /// Arguments are passed as a list, so paths with spaces need no quoting.
    /// </summary>
    private static Process Start(params string[] args)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Anatomy.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [app, .. args])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }

    [Fact]
    public async Task A_session_through_a_real_process()
    {
        using var process = Start("--host", "stdio");
        // Reading starts at once and runs alongside, since a child that fills an unread error pipe
        // would block.
        var stderr = process.StandardError.ReadToEndAsync();
        // The host speaks first: progress 0 must come before any command is sent.
        var first = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal("""{"action":"progress","data":{"progress":0}}""", first);
        foreach (var line in Session)
            await process.StandardInput.WriteLineAsync(line);
        process.StandardInput.Close();
        var rest = await process.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(0, process.ExitCode);
        // The line already read is put back in front, so AssertSession sees the output from its
        // start.
        AssertSession([first!, .. rest.Split('\n', StringSplitOptions.RemoveEmptyEntries)]);
        var log = await stderr;
        Assert.Contains("MobileToVexel message is not JSON", log);
        Assert.DoesNotContain(Secret, log);
    }

    [Fact]
    public async Task A_process_given_servers_opens_a_model_through_them()
    {
        var root = Directory.CreateTempSubdirectory("stdio-").FullName;
        TinyCourse.Write(root);
        await using var server = await LocalServer.StartAsync(
            new LocalServerOptions(
                root,
                Path.Combine(root, "content"),
                Path.Combine(root, "data"),
                0,
                HostWorld.Token,
                new SliceKey("k3y-8chr", "iv-8char")
            )
        );
        // The device gets a folder apart from the server's, so files found there later must have
        // been put there by the process.
        var data = Path.Combine(root, "device");
        using var process = Start("--host", "stdio", "--api", server.Url, "--content", server.Url, "--data", data);
        var stderr = process.StandardError.ReadToEndAsync();
        await process.StandardInput.WriteLineAsync(
            """{"action":"initVexel","data":{"userId":"7","token":"host-token-1","debug":0,"apiEnv":1}}"""
        );
        await process.StandardInput.WriteLineAsync(
            $$$"""{"action":"openAnatomy","data":{"type":0,"productId":"1","coursewareId":"1000","mainResourceId":"{{{TinyCourse.ModelId}}}","modelName":"human"}}"""
        );
        var progress = new List<int>();
        // Reads until the model is fully open, with up to 60 seconds for each line. A null line
        // means the output closed early and fails the test at once.
        while (!progress.Contains(100))
        {
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.NotNull(line);
            if (JObject.Parse(line) is { } e && (string?)e["action"] == "progress")
                progress.Add((int)e["data"]!["progress"]!);
        }
        // Closed only after progress 100, since the end of input would otherwise end the session
        // during the download.
        process.StandardInput.Close();
        await process.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(0, process.ExitCode);
        Assert.Equal([0, 1, 0], progress.Take(3));
        // From the open's own 0 onwards progress must never fall; repeated values are allowed,
        // since sorting leaves them in place.
        Assert.Equal(progress.Skip(2).Order(), progress.Skip(2));
        // The content came from the given server into the given data folder.
        Assert.True(Directory.Exists(Path.Combine(data, "module", "DownloadFile")), await stderr);
    }

    [Theory]
    [InlineData("--api", "ftp://example.org", "--content", "http://127.0.0.1:1")]
    [InlineData("--api", "not an address", "--content", "http://127.0.0.1:1")]
    [InlineData("--api", "http://127.0.0.1:1")]
    public async Task A_bad_server_argument_is_one_line_and_a_failure(params string[] args)
    {
        using var process = Start(["--host", "stdio", .. args]);
        // With its input already closed, a process that wrongly accepted the arguments would exit
        // instead of waiting for commands.
        process.StandardInput.Close();
        var stderr = await process.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.NotEqual(0, process.ExitCode);
        // One line means a readable message without a stack trace. The last case shows that --api
        // without --content is refused too.
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(await process.StandardOutput.ReadToEndAsync());
    }
}
