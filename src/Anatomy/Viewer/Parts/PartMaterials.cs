using Anatomy.Platform.Rendering;

namespace Anatomy.Viewer.Parts;

/// <summary>The viewer's own packaged materials: the split-drag ghost and the cornea.</summary>
public static class PartMaterials
{
    public const string DragMatName = "Materials/DragMat";
    public const string CorneaName = "Materials/blinn82";

    /// <summary>A pale, see-through stand-in that marks where a dragged part belongs.</summary>
    public static Material DragMat()
    {
        var m = new Material(ShaderKind.Lit, DragMatName) { Color = new Color(0.85f, 0.9f, 1f, 0.35f) };
        m.SetFloat("_Mode", (float)RenderingMode.Fade);
        OperationalModelManager.SetMaterialRenderingMode(m, RenderingMode.Fade);
        return m;
    }

    /// <summary>The eye's clear front: glassy, so the iris behind it shows.</summary>
    public static Material Cornea()
    {
        var m = new Material(ShaderKind.Lit, CorneaName) { Color = new Color(0.92f, 0.95f, 1f, 0.25f) };
        m.SetFloat("_Mode", (float)RenderingMode.Transparent);
        OperationalModelManager.SetMaterialRenderingMode(m, RenderingMode.Transparent);
        return m;
    }
}
