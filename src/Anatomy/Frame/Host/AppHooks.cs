using System.Collections;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Host;

/// <summary>
/// What the later subsystems plug into the app frame when their managers start: the frame knows none of them, and a
/// step whose hook is unset is skipped, so the frame runs and talks to the host on its own.
/// </summary>
public sealed class AppHooks
{
    /// <summary>The debug overlay shows or hides with the host's debug flag.</summary>
    public Action<bool>? DebugChanged { get; set; }

    /// <summary>The host's API environment value, to pick the request base address.</summary>
    public Action<int>? ApiEnvChanged { get; set; }

    /// <summary>
    /// The first-open content update; reports fractions through the first callback and calls the second once it has
    /// brought the content up to date.
    /// </summary>
    public Func<Action<float>, Action, IEnumerator>? CheckUpdate { get; set; }

    /// <summary>Loads and shows the model an open command names.</summary>
    public Func<AppManager.AcceptData, bool, IEnumerator>? OpenModel { get; set; }

    /// <summary>Opens the exam view on an "openExam" command.</summary>
    public Action<AppManager.AcceptData>? OpenExam { get; set; }

    public Func<bool>? HasAdjacency { get; set; }

    public Action? ReleaseModels { get; set; }

    public Action? ReleaseDownloads { get; set; }

    public Action? AbortRequest { get; set; }

    /// <summary>How the launcher ends the application; without one the process ends.</summary>
    public Action? Quit { get; set; }

    public static AppHooks Of(World world) => world.Static<AppHooks>();
}
