using Anatomy.Frame.Host;
using Anatomy.Platform.Logging;
using Anatomy.Tests.Host;

namespace Anatomy.Tests.Sturdiness;

/// <summary>
/// Two ways into the module close together both ask for the content update, which shares its comparison tables: the
/// second waits for the first and neither throws.
/// </summary>
public sealed class OverlappingUpdateTests
{
    [Fact]
    public async Task TwoUpdatesAtOnceRunOneAfterTheOther()
    {
        // Enough records that each update pauses between frames while it walks them.
        var extra = string.Concat(
            Enumerable.Range(0, 120).Select(i => $"models/extra{i},1,0123456789abcdef0123456789abcdef,1\n")
        );
        ChaosDoor? door = null;
        using var h = await HostWorld.StartAsync(url =>
            (
                door = new ChaosDoor(url, 0)
                {
                    Calm = true,
                    Alter = (path, body) =>
                        path.EndsWith("ABCompareInfo.txt", StringComparison.Ordinal)
                            ? [.. body, .. System.Text.Encoding.UTF8.GetBytes(extra)]
                            : body,
                }
            ).Url
        );
        using var _ = door;
        h.OpenBody();
        var thrown = new List<string>();
        h.World.Log.MessageReceived += e =>
        {
            if (e.Level == LogLevel.Exception)
                thrown.Add(e.Message);
        };
        var app = AppManager.Instance;
        for (var apart = 0; apart < 8; apart++)
        {
            var first = app.StartRoutine(app.ResoureCheckUpdate());
            h.Ui.Step(apart);
            var second = app.StartRoutine(app.ResoureCheckUpdate());
            h.Until(() => first.IsDone && second.IsDone, $"both updates, {apart} frames apart");
        }
        Assert.Empty(thrown);
    }
}
