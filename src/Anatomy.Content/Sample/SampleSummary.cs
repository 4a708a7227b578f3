namespace Anatomy.Content.Sample;

/// <summary>What a run of the generator made.</summary>
public sealed record SampleSummary(int Parts, int Triangles, int Slices, int Narrations, bool Reused, TimeSpan Elapsed);
