using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Body;

/// <summary>A fissure between two lobes: a plane through the lung, within a region where one is given.</summary>
public sealed record Fissure(Vector3 Point, Vector3 Normal, Shape? Only = null);
