/*
 * Feeds damaged host commands to a hosted module and checks how it copes. Two tests loop on a time
 * budget: each pass picks or takes a command, garbles its UTF-8 bytes through ChaosDoor.Mutate and
 * runs the result, first looking for logged exceptions and then for a leaked token. The third test
 * sends well-formed commands with one unusable id and expects a notice. In both loops one module
 * lives through the whole run, so a failure may depend on the commands before it.
 */
using System.Text;
using Anatomy.Platform.Logging;
using Anatomy.Tests.Frame;

namespace Anatomy.Tests.Sturdiness;

/// <summary>Host commands with bytes flipped, dropped or put in: each is refused or carried out, none throws.</summary>
public sealed class MutatedCommandTests
{
    private static readonly string[] Commands =
    [
        HostedModule.InitDebug,
        """{"action":"openAnatomy","data":{"type":0,"productId":"1","coursewareId":"1000","mainResourceId":"10000000","chapterName":"总览","coursewareName":"全身","modelName":"human"}}""",
        """{"action":"openExam","data":{"type":1,"productId":"1","coursewareId":"1000","mainResourceId":"10000000","coursewareName":"全身"}}""",
        """{"action":"openCollect","data":{"type":0,"productId":"1","coursewareId":"1000","resourceId":"[100001]","collectId":"5"}}""",
        """{"action":"saveAnnoContent","data":{"type":1,"title":"标题","content":"内容"}}""",
        """{"action":"closeAnnoInputDialog","data":{}}""",
        """{"action":"clearCache","data":{}}""",
    ];

    [Fact]
    public void NoGarbledCommandThrows()
    {
        // The seed goes into the failure message, since it fixes which commands are picked and how
        // they are garbled.
        var seed = FuzzBudget.Seed(1210);
        var random = new Random(seed);
        var budget = new FuzzBudget(TimeSpan.FromSeconds(4));
        using var m = new HostedModule();
        while (budget.Next())
        {
            // Mutated bytes need not be valid UTF-8; GetString puts replacement characters in
            // their place instead of throwing.
            var command = Encoding.UTF8.GetString(
                ChaosDoor.Mutate(Encoding.UTF8.GetBytes(Commands[random.Next(Commands.Length)]), random.Next())
            );
            m.Run(command);
            // Runs one to four frames, so that work the command started gets a chance to fail
            // before the log is read.
            m.Step(1 + random.Next(4));
            var thrown = m.Lines(LogLevel.Exception).FirstOrDefault();
            Assert.True(thrown is null, $"seed {seed}, {command}: {thrown}");
        }
    }

    [Fact]
    public void NoGarbledCommandShowsTheTokenItCarried()
    {
        var seed = FuzzBudget.Seed(1211);
        var random = new Random(seed);
        var budget = new FuzzBudget(TimeSpan.FromSeconds(3));
        using var m = new HostedModule();
        m.Run(HostedModule.InitDebug);
        var carried = Encoding.UTF8.GetBytes(
            """{"action":"initVexel","data":{"userId":"1","token":"zz-CARRIED-9","debug":1,"apiEnv":0}}"""
        );
        while (budget.Next())
        {
            var command = Encoding.UTF8.GetString(ChaosDoor.Mutate(carried, random.Next()));
            m.Run(command);
            // Looks for the middle of the token only, so a copy whose ends were garbled still
            // counts. Both the log and the events sent out are searched.
            Assert.True(
                !m.AllLogText.Contains("CARRIED", StringComparison.Ordinal)
                    && !m.Events.Exists(e => e.Contains("CARRIED", StringComparison.Ordinal)),
                $"seed {seed}, {command}"
            );
        }
    }

    [Theory]
    [InlineData("openExam", "mainResourceId", "1000000:0")]
    [InlineData("openAnatomy", "productId", "1x")]
    [InlineData("openExam", "coursewareId", "abc")]
    [InlineData("openCollect", "collectId", "9999999999999999999999")]
    public void AnOpenWhoseIdIsNoNumberIsRefusedWithANotice(string action, string field, string value)
    {
        using var m = new HostedModule();
        // The field under test comes last, so a key such as mainResourceId stands twice, good
        // value first, and the notice shows that the later one counts. The collectId value has 22
        // digits, more than a 64-bit integer holds.
        m.Run(
            $$$"""{"action":"{{{action}}}","data":{"type":0,"productId":"1","coursewareId":"1000","mainResourceId":"10000000","{{{field}}}":"{{{value}}}"}}"""
        );
        m.Step(10);
        Assert.Contains("toastMessage", m.Actions);
        Assert.Empty(m.Lines(LogLevel.Exception));
    }
}
