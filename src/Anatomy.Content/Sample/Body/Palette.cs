/*
 * Holds the fixed tissue colours that the body-building code assigns to the builder's Color before
 * adding parts. Each is an opaque SKColor, since the three-argument constructor takes red, green
 * and blue from 0 to 255 and sets alpha to 255. Several parts can share one entry, so changing a
 * value here recolours them together.
 */
using SkiaSharp;

namespace Anatomy.Content.Sample.Body;

/// <summary>Natural colours of fresh tissue, as atlases print them.</summary>
internal static class Palette
{
    public static readonly SKColor Bone = new(233, 223, 198);
    public static readonly SKColor Tooth = new(246, 243, 230);
    public static readonly SKColor Cartilage = new(196, 216, 222);
    public static readonly SKColor Muscle = new(172, 58, 50);
    public static readonly SKColor Skin = new(232, 190, 160);
    public static readonly SKColor Hair = new(46, 34, 28);
    public static readonly SKColor HairBrown = new(84, 60, 44);
    public static readonly SKColor Brain = new(228, 186, 178);
    public static readonly SKColor Nerve = new(240, 220, 150);
    public static readonly SKColor Heart = new(150, 64, 56);
    public static readonly SKColor Artery = new(200, 38, 38);
    public static readonly SKColor Vein = new(58, 82, 168);
    public static readonly SKColor Lung = new(226, 150, 152);
    public static readonly SKColor Airway = new(222, 204, 190);
    public static readonly SKColor Liver = new(128, 48, 38);
    public static readonly SKColor Gall = new(82, 140, 72);
    public static readonly SKColor Stomach = new(218, 148, 128);
    public static readonly SKColor SmallGut = new(228, 166, 146);
    /// <summary>
    /// Also colours the anal canal of both sexes, so a change here carries on past the colon.
    /// </summary>
    public static readonly SKColor Colon = new(206, 160, 118);
    public static readonly SKColor Pancreas = new(228, 198, 138);
    public static readonly SKColor Spleen = new(118, 40, 62);
    public static readonly SKColor Kidney = new(150, 58, 48);
    public static readonly SKColor Adrenal = new(214, 166, 76);
    /// <summary>
    /// The female urethra takes this too.
    /// </summary>
    public static readonly SKColor Bladder = new(220, 178, 140);
    public static readonly SKColor Thyroid = new(168, 70, 60);
    public static readonly SKColor Eye = new(244, 244, 238);
    public static readonly SKColor Iris = new(112, 78, 50);
    public static readonly SKColor Pupil = new(20, 16, 16);
    /// <summary>
    /// Shared by testis and ovary.
    /// </summary>
    public static readonly SKColor Gonad = new(228, 196, 186);
    /// <summary>
    /// The vagina's own colour, 226, 156, 158, is set paler than this so that a section tells
    /// cervix from vault; keep them apart.
    /// </summary>
    public static readonly SKColor Uterus = new(206, 118, 118);
    public static readonly SKColor Breast = new(240, 204, 168);
    public static readonly SKColor Areola = new(168, 106, 88);
}
