namespace Anatomy.Server.Api.Marks;

/// <summary>Line width classes: 0.02, 0.05 and 0.08 world units.</summary>
public enum DimensionWidthType
{
    Thin = 0,
    Medium = 1,
    Wide = 2,
}
