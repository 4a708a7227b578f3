using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Viewer.Parts;

/// <summary>A part's home pose: where it sat in its model when loaded.</summary>
public readonly record struct SplitData(Transform Pra, Vector3 Pos, Vector3 Rot);
