/*
 * Turns a blend mode into the blend factors, depth write, shader keywords and queue of a material.
 * SetMaterialRenderingMode picks the row of values and Set writes all of them, so nothing of the
 * previous mode lingers. OwnMode reads the mode a material is meant to return to.
 */
using Anatomy.Platform.Rendering;

namespace Anatomy.Viewer.Parts;

/// <summary>Switches a material between the four blend modes; every display change of a part goes through here.</summary>
public static partial class OperationalModelManager
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SrcAlpha = 5;
    private const int OneMinusSrcAlpha = 10;

    /// <summary>
    /// Leaves the _Mode float alone, so OwnMode still finds the material's own mode after a
    /// temporary switch to Transparent. A mode without a case, such as No, changes nothing.
    /// </summary>
    public static void SetMaterialRenderingMode(Material material, RenderingMode mode)
    {
        switch (mode)
        {
            case RenderingMode.Opaque:
                Set(material, One, Zero, 1, test: false, blend: false, premultiply: false, queue: -1);
                break;
            case RenderingMode.Cutout:
                Set(material, One, Zero, 1, test: true, blend: false, premultiply: false, queue: RenderQueue.AlphaTest);
                break;
            case RenderingMode.Fade:
                // Alpha weighs the colour in the blend itself: at 0.3 the result is 0.3 of the
                // part plus 0.7 of what lies behind.
                Set(material, SrcAlpha, OneMinusSrcAlpha, 0, false, true, false, RenderQueue.Transparent);
                break;
            case RenderingMode.Transparent:
                // The source factor is One because the premultiply keyword leaves the alpha
                // weighting to the shader; depth is not written, so parts behind can still show
                // through.
                Set(material, One, OneMinusSrcAlpha, 0, false, false, true, RenderQueue.Transparent);
                break;
        }
    }

    /// <summary>The material's own mode, from its <c>_Mode</c> float truncated to a whole number.</summary>
    public static RenderingMode OwnMode(Material material) => (RenderingMode)(int)material.GetFloat("_Mode");

    private static void Set(
        Material m,
        int src,
        int dst,
        int zWrite,
        bool test,
        bool blend,
        bool premultiply,
        int queue
    )
    {
        m.SetInt("_SrcBlend", src);
        m.SetInt("_DstBlend", dst);
        m.SetInt("_ZWrite", zWrite);
        Keyword(m, Material.AlphaTestKeyword, test);
        Keyword(m, Material.AlphaBlendKeyword, blend);
        Keyword(m, Material.AlphaPremultiplyKeyword, premultiply);
        m.RenderQueue = queue;
    }

    private static void Keyword(Material m, string keyword, bool on)
    {
        if (on)
            m.EnableFeature(keyword);
        else
            m.DisableFeature(keyword);
    }
}
