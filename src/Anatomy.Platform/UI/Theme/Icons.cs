/*
 * Gives each icon a name for its role, so the drawing behind a role is chosen here alone. The
 * fields are filled once, when the class is initialised: each passes a MaterialIconKind to Of,
 * which fetches the path data from the Material icon library. The string overload serves names
 * known only at run time and goes through the same lookup after parsing. It expects the library's
 * name in its exact case, not the field's: "StarOutline" gives the data held by Favourite, while
 * "starOutline" gives an empty string.
 */
using Material.Icons;

namespace Anatomy.Platform.UI.Theme;

/// <summary>The icons the screens use, as SVG path data on a 24 x 24 grid.</summary>
public static class Icons
{
    /// <summary>
    /// Field names and library names often differ, as here, so changing a drawing means changing
    /// the kind and leaving the field name alone.
    /// </summary>
    public static readonly string Back = Of(MaterialIconKind.ChevronLeft);
    public static readonly string Close = Of(MaterialIconKind.Close);
    public static readonly string ChevronUp = Of(MaterialIconKind.ChevronUp);
    public static readonly string ChevronDown = Of(MaterialIconKind.ChevronDown);
    public static readonly string ChevronRight = Of(MaterialIconKind.ChevronRight);
    /// <summary>
    /// Drawn from Restore, a different kind from the one behind Undo, so the two stay
    /// distinguishable.
    /// </summary>
    public static readonly string Reset = Of(MaterialIconKind.Restore);
    public static readonly string Annotate = Of(MaterialIconKind.PencilOutline);
    public static readonly string Puzzle = Of(MaterialIconKind.PuzzleOutline);
    public static readonly string Quiz = Of(MaterialIconKind.HelpCircleOutline);
    public static readonly string Screenshot = Of(MaterialIconKind.CameraOutline);
    /// <summary>
    /// The outline star; Star below is the filled shape of the same symbol.
    /// </summary>
    public static readonly string Favourite = Of(MaterialIconKind.StarOutline);
    public static readonly string Background = Of(MaterialIconKind.CircleHalfFull);
    public static readonly string Catalog = Of(MaterialIconKind.FileTreeOutline);
    public static readonly string Adjacent = Of(MaterialIconKind.Sitemap);
    public static readonly string Labels = Of(MaterialIconKind.TagOutline);
    public static readonly string Video = Of(MaterialIconKind.VideoOutline);
    public static readonly string Animation = Of(MaterialIconKind.Filmstrip);
    public static readonly string Knowledge = Of(MaterialIconKind.ShareVariantOutline);
    public static readonly string Atlas = Of(MaterialIconKind.ImageMultipleOutline);
    public static readonly string Picture = Of(MaterialIconKind.ImageOutline);
    public static readonly string Document = Of(MaterialIconKind.FileDocumentOutline);
    public static readonly string More = Of(MaterialIconKind.DotsHorizontal);
    public static readonly string Split = Of(MaterialIconKind.ArrowAll);
    public static readonly string MultiSelect = Of(MaterialIconKind.CheckboxMultipleMarkedOutline);
    public static readonly string Colour = Of(MaterialIconKind.PaletteOutline);
    /// <summary>
    /// Fade and FadeOthers share the water drop motif but are separate kinds, so neither follows
    /// when the other is changed.
    /// </summary>
    public static readonly string Fade = Of(MaterialIconKind.WaterOutline);
    public static readonly string FadeOthers = Of(MaterialIconKind.WaterOpacity);
    /// <summary>
    /// Hide and HideOthers are both eye drawings, told apart only by the mark on the eye.
    /// </summary>
    public static readonly string Hide = Of(MaterialIconKind.EyeOffOutline);
    public static readonly string HideOthers = Of(MaterialIconKind.EyeRemoveOutline);
    public static readonly string Sound = Of(MaterialIconKind.VolumeHigh);
    public static readonly string Box = Of(MaterialIconKind.CubeOutline);
    /// <summary>
    /// Unchecked, Checked and Partial are the three states of one box; replace them together so
    /// that the box keeps its outline when its state changes.
    /// </summary>
    public static readonly string Unchecked = Of(MaterialIconKind.CheckboxBlankOutline);
    public static readonly string Checked = Of(MaterialIconKind.CheckboxMarked);
    public static readonly string Partial = Of(MaterialIconKind.MinusBoxOutline);
    public static readonly string Search = Of(MaterialIconKind.Magnify);
    public static readonly string Delete = Of(MaterialIconKind.DeleteOutline);
    public static readonly string Undo = Of(MaterialIconKind.Undo);
    public static readonly string Star = Of(MaterialIconKind.Star);
    public static readonly string Play = Of(MaterialIconKind.Play);
    public static readonly string Pause = Of(MaterialIconKind.Pause);

    /// <summary>Path data of any icon of the set, by its kind.</summary>
    internal static string Of(MaterialIconKind kind) => MaterialIconDataProvider.GetData(kind);

    /// <summary>Any icon of the set by its name, such as "StarOutline"; empty for an unknown name.</summary>
    public static string Of(string name) => Enum.TryParse<MaterialIconKind>(name, out var kind) ? Of(kind) : "";
}
