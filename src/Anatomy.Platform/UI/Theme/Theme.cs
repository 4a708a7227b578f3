/*
 * Holds fixed look values only, with no state and no switching at run time. Colours are static
 * readonly because they are built by code when the class is initialised; sizes are const, so their
 * values are compiled into the assemblies that use them, which must be rebuilt after a change.
 */
namespace Anatomy.Platform.UI.Theme;

/// <summary>The module's one look: colours, type sizes, radii and spacing, in design units.</summary>
public static class Theme
{
    public static readonly Rgba Accent = Rgba.Hex("#2C6BFF");
    public static readonly Rgba AccentSoft = Rgba.Hex("#EAF0FF");
    public static readonly Rgba Text = Rgba.Hex("#242A39");
    public static readonly Rgba TextSecondary = Rgba.Hex("#727E96");
    public static readonly Rgba Page = Rgba.Hex("#F5F6FA");
    public static readonly Rgba Dark = Rgba.Hex("#1A1E26");
    public static readonly Rgba Card = Rgba.White;
    public static readonly Rgba CardDark = Rgba.Hex("#262B35");
    public static readonly Rgba Divider = Rgba.Hex("#EDEFF3");
    /// <summary>
    /// Black at 0.4 opacity, so what lies beneath still shows through.
    /// </summary>
    public static readonly Rgba Scrim = new(0, 0, 0, 0.4f);

    public const float Small = 11;
    public const float Body = 13;
    public const float Large = 15;
    public const float Title = 18;

    public const float Radius = 12;
    public const float SheetRadius = 16;
    public const float Shadow = 12;
    public const float Margin = 16;
    public const float Touch = 44;
    public const float BarHeight = 44;
    public const float RowHeight = 44;
}
