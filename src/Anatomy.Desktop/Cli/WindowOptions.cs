namespace Anatomy.Desktop.Cli;

/// <summary>What the window run was asked for on the command line.</summary>
internal sealed record WindowOptions(
    DirectoryInfo? Source,
    Uri? Api,
    Uri? Content,
    string? Host,
    string? View,
    DirectoryInfo? Data
);
