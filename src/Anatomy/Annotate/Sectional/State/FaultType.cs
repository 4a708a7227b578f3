namespace Anatomy.Annotate.Sectional.State;

/// <summary>A slice plane.</summary>
public enum FaultType
{
    /// <summary>Transverse.</summary>
    Level = 0,
    Coronal = 1,
    Sagittal = 2,
    No = 3,
}
