using Anatomy.Annotate.Sectional.LabelEdit;
using Anatomy.Frame.Logging;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Sectional.Labels;

public sealed partial class UIFaultLabelManager
{
    /// <summary>Makes a tool current; switching tools keeps the one drawing layer.</summary>
    public void OpenFreeDrawing(FautLabelType tool)
    {
        if (tool == CurrDrawingType)
            return;
        if (CurrDrawingType != FautLabelType.No && FreeDrawingObj is { IsDestroyed: false } layer)
        {
            if (layer.GetComponent<UIFaultLabelFreeDrawing>() is { } drawing)
            {
                CurrDrawingType = tool;
                drawing.Initialize(OriginalSize, CurrentSize, CurrentScale, tool);
                return;
            }
            EndFreeDrawing();
        }
        if (labelDrawView?.targetImage is not { } image)
            return;
        CurrDrawingType = tool;
        var o = Obj(image.Rect);
        o.Name = tool.ToString();
        o.SetActive(true);
        var rt = (RectTransform)o.Transform;
        rt.Stretch();
        rt.LocalScale = System.Numerics.Vector3.One;
        o.AddComponent<UIFaultLabelFreeDrawing>().Initialize(OriginalSize, CurrentSize, CurrentScale, tool);
        RawObjs.Add(o);
        FreeDrawingObj = o;
    }

    public void EndFreeDrawing()
    {
        CurrDrawingType = FautLabelType.No;
        if (FreeDrawingObj is { IsDestroyed: false } layer)
        {
            RawObjs.Remove(layer);
            layer.DestroyNow();
        }
        FreeDrawingObj = null;
    }

    /// <summary>Ends drawing with a record: the layer keeps showing the shape and the record goes to the view.</summary>
    public void EndFreeDrawing(FautLabelData? record)
    {
        if (record is null)
        {
            EndFreeDrawing();
            return;
        }
        CurrDrawingType = FautLabelType.No;
        if (FreeDrawingObj?.GetComponent<UIFaultLabelFreeDrawing>() is { } drawing)
            World.DestroyNow(drawing);
        onConfirmDraw?.Invoke(record);
    }

    /// <summary>True when a shape was drawn and handed on as a record.</summary>
    public bool OnConfirmDraw()
    {
        if (FreeDrawingObj is not { IsDestroyed: false } layer)
            return false;
        if (layer.GetComponent<UIFaultLabelFreeDrawing>() is not { } drawing)
        {
            Log.Error("丢失脚本：UIFaultLabelFreeDrawing");
            return false;
        }
        if (drawing.Save() is not { } record)
            return false;
        EndFreeDrawing(record);
        return true;
    }

    public void UpdateLineWidth(int width)
    {
        currentLineWidth = width;
        currentLineWidthStr = width.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The colour picked on the strip is the colour the next label is drawn and saved in.</summary>
    public void UpdateLineColor(Rgba colour) =>
        currentColorLong = LabelShape.ToArgb(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
