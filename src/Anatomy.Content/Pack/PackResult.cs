namespace Anatomy.Content.Pack;

/// <summary>What a pack wrote: the records of the comparison file, in its order, and the source digest.</summary>
public sealed record PackResult(IReadOnlyList<CompareRecord> Records, string SourceDigest);
