using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Body;

/// <summary>A fissure between two lobes: a sheet through the lung, within a region where one is given.</summary>
public sealed record Fissure(Sheet Sheet, Shape? Only = null);
