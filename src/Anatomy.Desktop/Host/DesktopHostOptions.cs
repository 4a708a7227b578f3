using Anatomy.Platform.Scene;

namespace Anatomy.Desktop.Host;

/// <summary>What the desktop host needs: where the API answers, the learner's session, and an optional first view.</summary>
public sealed record DesktopHostOptions
{
    /// <summary>The API's base address with its path prefix, without a trailing slash.</summary>
    public required string ApiBase { get; init; }

    /// <summary>The session token; empty for a learner who is not logged in.</summary>
    public string Token { get; init; } = "";

    public string UserId { get; init; } = "1";

    /// <summary>The host's debug flag of "initVexel": the module's log events and developer overlay.</summary>
    public bool Debug { get; init; }

    /// <summary>Handed to the module as the API environment of "initVexel".</summary>
    public int ApiEnv { get; init; }

    /// <summary>A view to open by its template path instead of the home screen.</summary>
    public string? ViewPath { get; init; }

    /// <summary>The window's size against the 375 x 812 design.</summary>
    public float Scale { get; init; } = 1;

    public string Title { get; init; } = "人体解剖学";

    /// <summary>Runs on the new world before the module starts, to set its server addresses and folders.</summary>
    public Action<World>? Configure { get; init; }
}
