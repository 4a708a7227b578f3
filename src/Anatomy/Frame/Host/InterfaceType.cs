namespace Anatomy.Frame.Host;

/// <summary>The anatomy module the host chose for the session.</summary>
public enum InterfaceType
{
    SystemAnatomy = 0,
    RegionalAnatomy = 1,
    SectionalAnatomy = 2,
    AcupunctureAnatomy = 3,
    No = 4,
}
