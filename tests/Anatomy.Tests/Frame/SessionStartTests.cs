/*
 * Drives whole sessions through host commands and checks what is shown, stored, logged and sent
 * back. The tests replace the CheckUpdate and OpenModel hooks with small routines that count or
 * record their calls, and local flags captured by lambdas decide when an update ends and whether
 * it succeeds. HostedModule.Run returns once the command queue is empty, which can be before a
 * started routine has ended, so tests step a few more frames before they assert. The later tests
 * cover secrets in commands and log lines, and the limits of the command queue itself.
 */
using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Logging;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Frame;

/// <summary>Sessions that start, fail and end cleanly: the first update, overlapping opens, odd session data, floods.</summary>
public sealed class SessionStartTests
{
    private const string Open = """{"action":"openAnatomy","data":{"type":0}}""";

    /// <summary>
    /// Three dollar signs make only triple braces an insertion, so the JSON's own braces stay
    /// literal. The name goes in unescaped and must hold no quotes or backslashes.
    /// </summary>
    private static string OpenModel(string name) =>
        $$$"""{"action":"openAnatomy","data":{"type":0,"modelName":"{{{name}}}"}}""";

    /// <summary>An update that waits until let go, then reports that it brought the content up to date or not.</summary>
    private static IEnumerator Update(Func<bool> letGo, Func<bool> whole, Action finished, Action started)
    {
        // An iterator's body does not run until it is first advanced, so this counts updates that
        // really began, not routines that were merely created.
        started();
        // The flag is read again each frame, so a test can hold an update open across several
        // commands.
        while (!letGo())
            yield return null;
        // Ending without calling finished is how a failed update looks to the session.
        if (whole())
            finished();
    }

    /// <summary>
    /// Runs the action when the routine is first advanced and ends in that same step, standing in
    /// for opening a model.
    /// </summary>
    private static IEnumerator Nothing(Action a)
    {
        a();
        yield break;
    }

    private static IEnumerable<int> Progress(HostedModule m) =>
        m
            .Events.Select(JObject.Parse)
            .Where(e => (string?)e["action"] == "progress")
            .Select(e => (int)e["data"]!["progress"]!);

    /// <summary>
    /// The first open starts run 1, which clearCache cuts short, so nothing is shown. The second
    /// starts run 2, which ends unfinished, yet its model is shown: (2, 1). The third makes run 3,
    /// a whole one, and the fourth needs no update, so both counts end at 3.
    /// </summary>
    [Fact]
    public void A_first_update_cut_short_or_failed_runs_again_at_the_next_open_and_a_whole_one_does_not()
    {
        using var m = new HostedModule();
        var hooks = AppHooks.Of(m.World);
        var (runs, letGo, whole) = (0, false, false);
        hooks.CheckUpdate = (_, finished) => Update(() => letGo, () => whole, finished, () => runs++);
        var shown = 0;
        hooks.OpenModel = (_, _) => Nothing(() => shown++);

        m.Run(Open);
        m.Run("""{"action":"clearCache","data":{}}""");
        letGo = true;
        m.Run(Open);
        m.Step(3);
        Assert.Equal((2, 1), (runs, shown));

        whole = true;
        m.Run(Open);
        m.Step(3);
        m.Run(Open);
        m.Step(3);
        Assert.Equal((3, 3), (runs, shown));
    }

    [Fact]
    public void Of_two_opens_during_the_first_update_the_one_sent_last_is_shown_once()
    {
        using var m = new HostedModule();
        var hooks = AppHooks.Of(m.World);
        var letGo = false;
        hooks.CheckUpdate = (_, finished) => Update(() => letGo, () => true, finished, () => { });
        var shown = new List<string?>();
        hooks.OpenModel = (c, _) => Nothing(() => shown.Add(c.modelName));

        // The update is still held when this returns, so the second open arrives while the first
        // is waiting on it.
        m.Run(OpenModel("heart"));
        m.Run(OpenModel("lung"));
        letGo = true;
        m.Step(5);

        Assert.Equal(["lung"], shown);
        Assert.Equal("lung", m.App.modelName);
        // Booting gives 0 and 1, the two opens give a 0 each, and the single 100 belongs to the
        // one model shown.
        Assert.Equal([0, 1, 0, 0, 100], Progress(m));
    }

    /// <summary>
    /// The id is stored as text and becomes a number only when the userId property is read, so a
    /// bad one does not cost the session its token, debug flag or apiEnv.
    /// </summary>
    [Fact]
    public void A_user_id_that_is_no_number_keeps_the_session_and_only_its_reader_refuses()
    {
        using var m = new HostedModule();
        m.Run("""{"action":"initVexel","data":{"userId":"u-7","token":"tok-KEPT-1234","debug":1,"apiEnv":1}}""");
        Assert.Equal(("tok-KEPT-1234", true, 1), (m.App.token, m.App.debug, m.App._InfoData.apiEnv));
        Assert.Throws<FormatException>(() => m.App.userId);
    }

    [Fact]
    public void A_token_that_is_no_header_value_is_refused_without_being_shown()
    {
        using var m = new HostedModule();
        // A good session comes first, so there is a token to keep, and its debug flag mirrors log
        // lines to the host, which gives the event check below something to look through.
        m.Run(HostedModule.InitDebug);
        m.Run("""{"action":"initVexel","data":{"userId":"8","token":"evil\r\nX-Injected: 1","debug":0}}""");
        Assert.Equal("tok-SECRET-42", m.App.token);
        Assert.True(m.App.debug);
        // The one error line must name the field but not its value. The refused command also
        // carried debug 0, and debug staying true shows that none of it was applied.
        var refusal = Assert.Single(m.Lines(LogLevel.Error));
        Assert.Contains("token", refusal, StringComparison.Ordinal);
        Assert.DoesNotContain("evil", m.AllLogText, StringComparison.Ordinal);
        Assert.DoesNotContain(m.Events, e => e.Contains("evil", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_optional_field_of_an_open_is_absent()
    {
        using var m = new HostedModule();
        AppManager.AcceptData? given = null;
        // The hook keeps the parsed data, so the test can see that the empty resourceId arrives as
        // null, not as an empty string.
        AppHooks.Of(m.World).OpenModel = (c, _) => Nothing(() => given = c);
        m.Run(
            """{"action":"openCollect","data":{"type":0,"coursewareId":"12","mainResourceId":"10000000","resourceId":"","collectId":""}}"""
        );
        m.Step(3);
        Assert.NotNull(given);
        Assert.Null(given.resourceId);
        Assert.Equal(12, m.App.modelDetail);
    }

    // The session's own token is hidden everywhere anyway; these carry another one, which only the reading can hide.
    [Theory]
    [InlineData("""{"action": "init[Vexel", "d{"userId": "1", "token": "zz-CARRIED-9", "debug": 1}}""")]
    [InlineData("""{"action":"initVexel","data":{"token"/*c*/:"zz-CARRIED-9","debug":1}}""")]
    [InlineData("""{"action":"initVexel","data":{"token":{"zz-CARRIED-9":1},"debug":1}}""")]
    [InlineData("""{"action":"initVexel","data":{"token":["zz-CARRIED-9"],"debug":1}}""")]
    [InlineData("""{"action":"initVexel","data":{"token":"zz-CARRIED-9\u0000","debug":1}}""")]
    [InlineData("""{"action":"initVexel","data":{"debug":{"password":"zz-CARRIED-9"}}}""")]
    [InlineData("""{"action":"initVexel","data":{"token":"zz-CARRIED-9","debug":1}} trailing""")]
    [InlineData("""{"action":"initVexel","data":{'token' :'zz-CARRIED-9',"debug":1,}""")]
    public void A_token_a_command_carried_reaches_no_line_and_no_event_whatever_its_spelling(string command)
    {
        using var m = new HostedModule();
        // The first command turns debug on, so whatever is logged about the second also reaches
        // the host. Its token differs from the carried one, so hiding the session's own token
        // cannot make the test pass.
        m.Run("""{"action":"initVexel","data":{"userId":"7","token":"tok-A","debug":1}}""", command);
        // Proves that commands were mirrored at all; without it the two absence checks could pass
        // on empty output.
        Assert.Contains(m.HostLogs, l => l.StartsWith("MobileToVexel:", StringComparison.Ordinal));
        // Only the middle of the token is searched for, so a partly cut or masked copy is caught
        // as well.
        Assert.DoesNotContain("CARRIED", m.AllLogText, StringComparison.Ordinal);
        Assert.DoesNotContain(m.Events, e => e.Contains("CARRIED", StringComparison.Ordinal));
    }

    /// <summary>
    /// A value is masked when its key stands in something like JSON, whether the key is quoted,
    /// bare, capitalised or followed by a comment. The same word in prose stays, even before a
    /// colon, as in "Unexpected token: StartObject".
    /// </summary>
    [Theory]
    [InlineData("Unexpected token: StartObject", "Unexpected token: StartObject")]
    [InlineData("""{"token" /* c */ : "zz-CARRIED-9"}""", """{"token" /* c */ : "***"}""")]
    [InlineData("""{"userId":1, token: zz-CARRIED-9}""", """{"userId":1, token: "***"}""")]
    [InlineData("""{"Password":"hunter2-long"}""", """{"Password":"***"}""")]
    [InlineData("the token and the password are words", "the token and the password are words")]
    public void Log_lines_lose_their_secrets_and_keep_their_words(string line, string written)
    {
        using var m = new HostedModule();
        m.Run(HostedModule.InitDebug);
        Log.Warning(line);
        Assert.Contains(m.Lines(LogLevel.Warning), l => l.Contains(written, StringComparison.Ordinal));
    }

    [Fact]
    public void A_flood_is_bounded_and_keeps_the_newest_session_commands()
    {
        // No frame is stepped in this test, so the queue changes only by the calls made here.
        using var m = new HostedModule(toMain: false);
        const string clear = """{"action":"clearCache","data":{}}""";
        var queue = AppData.Instance;
        queue.Enqueue("""{"action":"initVexel","data":{"userId":"1","token":"tok-FIRST-1","debug":1}}""");
        queue.Enqueue(HostedModule.InitDebug);
        queue.Enqueue(clear);
        // Every third command is garbled. The last index, 9999, leaves remainder 0, so the newest
        // command of the loop is a well-formed one.
        for (var i = 0; i < 10_000; i++)
            queue.Enqueue(i % 3 == 1 ? "garbled {" : """{"action":"closeAnnoInputDialog","data":{}}""");
        // One character over the limit. The last kept entry below is still the loop's final
        // command, so this one was not queued.
        queue.Enqueue(new string('x', AppData.MaxLength + 1));

        Assert.Equal(AppData.MaxQueued, queue.Count);
        // The count is read once, before the first Dequeue, and ToList empties the queue right
        // away, so the checks below work on a fixed list.
        var kept = Enumerable.Range(0, queue.Count).Select(_ => queue.Dequeue()!).ToList();
        // The newer initVexel replaced the first one, and it and clearCache outlived the thousands
        // of commands sent after them, in their sending order.
        Assert.Equal([HostedModule.InitDebug, clear], kept.Take(2));
        Assert.Equal("""{"action":"closeAnnoInputDialog","data":{}}""", kept[^1]);
        // The drops share a single warning, so a flood of commands does not become a flood of log
        // lines.
        Assert.Single(m.Lines(LogLevel.Warning), l => l.Contains("丢弃", StringComparison.Ordinal));
    }
}
