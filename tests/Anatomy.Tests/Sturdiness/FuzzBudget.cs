namespace Anatomy.Tests.Sturdiness;

/// <summary>
/// How long a fuzzer runs: a few seconds of wall time in the suite, or, with ANATOMY_FUZZ_ACTIONS set, that many
/// actions whatever they take. ANATOMY_FUZZ_SEED replays one seed.
/// </summary>
internal sealed class FuzzBudget
{
    private readonly DateTime _end;
    private readonly int? _actions;
    private readonly int _least;

    /// <param name="least">Actions done however long they take, so that each kind comes at least once.</param>
    /// <param name="most">In the suite, at most this many actions as well, so that a busy machine walks the same path.</param>
    public FuzzBudget(TimeSpan inSuite, int least = 0, int most = int.MaxValue)
    {
        _least = least;
        _actions = int.TryParse(Environment.GetEnvironmentVariable("ANATOMY_FUZZ_ACTIONS"), out var n) ? n : null;
        _most = _actions is null ? most : int.MaxValue;
        _end = DateTime.UtcNow + (_actions is null ? inSuite : TimeSpan.FromHours(12));
    }

    private readonly int _most;

    public int Done { get; private set; }

    /// <summary>True while there is budget for one more action, which it counts.</summary>
    public bool Next()
    {
        if (Done >= _least && (Done >= _most || (_actions is { } n ? Done >= n : DateTime.UtcNow > _end)))
            return false;
        Done++;
        return true;
    }

    public static int Seed(int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable("ANATOMY_FUZZ_SEED"), out var s) ? s : fallback;
}
