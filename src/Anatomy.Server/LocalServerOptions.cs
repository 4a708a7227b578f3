using Anatomy.Content.Pack;

namespace Anatomy.Server;

/// <summary>
/// What the local server serves: the content source, the content tree packed from it, the data folder that keeps
/// learners' records, the loopback port (0 picks a free one), the bearer token it accepts and the slice key.
/// </summary>
public sealed record LocalServerOptions(
    string SourceDir,
    string ContentDir,
    string DataDir,
    int Port,
    string Token,
    SliceKey SliceKey
)
{
    public const string TokenVariable = "ANATOMY_TOKEN";

    /// <summary>The password of the one local learner's phone login; without it every login is refused.</summary>
    public string? LoginPassword { get; init; }

    /// <summary>Writes what packing does, as it happens; null keeps quiet.</summary>
    public IProgress<string>? Progress { get; init; }

    // Keeps the token out of logs.
    public override string ToString() =>
        $"LocalServerOptions {{ SourceDir = {SourceDir}, ContentDir = {ContentDir}, DataDir = {DataDir}, Port = {Port} }}";
}
