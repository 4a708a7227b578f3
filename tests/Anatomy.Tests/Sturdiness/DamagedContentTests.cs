using System.Text;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Storage;
using Anatomy.Server.Content;
using Anatomy.Tests.Host;

namespace Anatomy.Tests.Sturdiness;

/// <summary>
/// The content server hands out a damaged comparison file, table, manifest or bundle: opening the body ends, with the
/// body or a notice, without an exception, and the module writes nothing outside its data folder.
/// </summary>
public sealed class DamagedContentTests
{
    /// <summary>The ends of the content paths to damage, in turn.</summary>
    private static readonly string[] Files =
    [
        "ABCompareInfo.txt",
        "AtModelSection.json",
        "AtDatabaseMale.json",
        "modeladjacency.json",
        "models/human",
        "models/human.manifest",
        "Android.manifest",
        "prefabs/ui",
    ];

    [Fact]
    public async Task ADamagedFileEndsTheOpenCleanly()
    {
        var seed = FuzzBudget.Seed(1230);
        var random = new Random(seed);
        var budget = new FuzzBudget(TimeSpan.FromSeconds(6), Files.Length);
        while (budget.Next())
        {
            var file = Files[(budget.Done - 1) % Files.Length];
            var mutation = random.Next();
            await OpenWith(
                (path, body) => path.EndsWith(file, StringComparison.Ordinal) ? ChaosDoor.Mutate(body, mutation) : body,
                $"seed {seed}, {file} damaged by {mutation}"
            );
        }
    }

    /// <summary>
    /// A table or bundle whose digest does not match is not kept: the learner is told, nothing stays over the screen,
    /// and a bundle asked for again in the same session is fetched again.
    /// </summary>
    [Theory]
    [InlineData("configs/AtModelSection.json")]
    [InlineData("prefabs/ui")]
    [InlineData("models/human")]
    public async Task AFileThatFailsItsDigestIsToldAndFetchedAgain(string file)
    {
        ChaosDoor? door = null;
        using var h = await HostWorld.StartAsync(url =>
            (
                door = new ChaosDoor(url, 0)
                {
                    Calm = true,
                    Alter = (path, body) => path.EndsWith("/" + file, StringComparison.Ordinal) ? Flipped(body) : body,
                }
            ).Url
        );
        using var _ = door;
        var warned = false;
        h.World.Log.MessageReceived += e =>
            warned |=
                e.Level == LogLevel.Warning && e.Message.Contains(file + " 大小或校验值不符", StringComparison.Ordinal);
        var told = false;
        h.Tap("全身");
        h.Until(() => (told |= h.Shows(Downloader.FailedToast)) && !h.Host.Overlay.ProgressShown, file + ": the toast");
        Assert.True(warned, file + ": the warning");
        Assert.False(UIManager.Instance.m_UploadView?.Object.ActiveSelf ?? false, file + ": the busy overlay");
        Assert.False(File.Exists(Path.Combine(DataFolder.Of(h.World).Root, "DownloadFile", file)), file + ": saved");
        if (file != "models/human")
            return;
        door!.Alter = null;
        HostInbox.Post(h.World, ChaosWalkTests.Open);
        h.Until(() => h.Viewer?.ShowModelSplits.Count == TinyCourse.Parts.Length, "the body fetched again");
    }

    private static byte[] Flipped(byte[] body)
    {
        var copy = body.ToArray();
        copy[copy.Length / 2] ^= 1;
        return copy;
    }

    [Fact]
    public async Task AComparisonFileThatNamesAPlaceOutsideIsNotFollowed()
    {
        // The named file is served, whole and matching its record, wherever the request lands.
        const string record = "../../outside.txt,4,4034a346ccee15292d823416f7510a2f,0\n";
        await OpenWith(
            (path, body) =>
                path.EndsWith("ABCompareInfo.txt", StringComparison.Ordinal)
                    ? [.. Encoding.UTF8.GetBytes(record), .. body]
                    : body,
            "a record naming ../../outside.txt",
            path => path.EndsWith("outside.txt", StringComparison.Ordinal) ? "evil"u8.ToArray() : null
        );
    }

    private static async Task OpenWith(
        Func<string, byte[], byte[]> alter,
        string what,
        Func<string, byte[]?>? serve = null
    )
    {
        ChaosDoor? door = null;
        using var h = await HostWorld.StartAsync(url =>
            (
                door = new ChaosDoor(url, 0)
                {
                    Calm = true,
                    Alter = alter,
                    Serve = serve,
                }
            ).Url
        );
        using var _ = door;
        var thrown = new List<string>();
        h.World.Log.MessageReceived += e =>
        {
            if (e.Level == LogLevel.Exception)
                thrown.Add(e.Message + "\n" + e.StackTrace);
        };
        var around = Directory.GetParent(DataFolder.Of(h.World).Root)!.FullName;
        h.Tap("全身");
        // The load ends, with the body, a notice or a view of the module; the progress goes away.
        try
        {
            h.Until(
                () =>
                    !h.Host.Overlay.ProgressShown
                    && (
                        h.Viewer?.ShowModelSplits.Count > 0
                        || h.Host.Overlay.ModalShown
                        || !h.Host.InModule
                        || Anatomy.Frame.Views.UIManager.Current?.CurrentView is { ActiveSelf: true }
                    ),
                what + ": the end of the open"
            );
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(
                e.Message + "; log: " + string.Join(" | ", h.World.Log.Recent.TakeLast(15).Select(l => l.Message))
            );
        }
        h.Ui.Step(30);
        Assert.True(thrown.Count == 0, what + ": " + string.Join("\n", thrown));
        var outside = h.WrittenOutside();
        Assert.True(outside.Count == 0, what + ": written outside: " + string.Join(", ", outside));
        Assert.False(File.Exists(Path.Combine(around, "..", "outside.txt")));
    }
}
