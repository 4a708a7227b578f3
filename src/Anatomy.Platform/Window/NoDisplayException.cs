namespace Anatomy.Platform.Window;

/// <summary>No display or no GL 3.3 context could be had; the message is one line a launcher prints as it is.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
