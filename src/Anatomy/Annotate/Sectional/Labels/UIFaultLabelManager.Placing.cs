using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Sectional.Labels;

public sealed partial class UIFaultLabelManager
{
    /// <summary>
    /// Puts one loaded label on the slice picture: its shape painted at the texture's resolution, its region made
    /// touchable and its pin at the region's upper-right corner. Nothing when there is no picture to put it on.
    /// </summary>
    public UIFaultLabelClick? PlaceLabel(FautLabelData data, RectTransform? on = null)
    {
        on ??= faultLabelPart;
        if (on is null || OriginalSize.X <= 0 || OriginalSize.Y <= 0)
            return null;
        var o = LabelObj(on);
        var rt = (RectTransform)o.Transform;
        rt.Stretch();
        var label = o.GetComponent<UIFaultLabelClick>()!;
        label.raw.Texture = Painted(data);
        var texture = new Vector2(OriginalSize.X, OriginalSize.Y);
        var shown = CurrentSize.X > 0 && CurrentSize.Y > 0 ? new Vector2(CurrentSize.X, CurrentSize.Y) : texture;
        var matrix = o.GetComponentInChildren<UIRegionalClick_Rect>()!
            .InitializationMatrix(data.region, texture, shown);
        label.Create(data, new Vector2(matrix.XMax, matrix.YMax) / shown, GetUIFaultLabelIndex(data));
        return label;
    }

    private UiTexture Painted(FautLabelData data) =>
        UiTexture.FromRgba(LabelShape.Paint(data, OriginalSize.X, OriginalSize.Y), OriginalSize.X, OriginalSize.Y);

    /// <summary>Paints a label's shape again with another line width, leaving its record as it is.</summary>
    public void Repaint(UIFaultLabelClick label, string width)
    {
        var data = label.CurrData;
        var kept = data.width;
        data.width = width;
        label.raw.Texture = Painted(data);
        data.width = kept;
    }

    private void Enter(FautLabelData data)
    {
        if (PlaceLabel(data) is not { } label)
            return;
        Descriptions[data] = label.Object;
        RawObjs.Add(label.Object);
        LabelClicks.Add(label);
        label.Object.SetActive(LabelsShown);
    }

    /// <summary>A copy of a label for the edit view, made afresh from its record.</summary>
    public UIFaultLabelClick? CopyLabel(FautLabelData data, RectTransform on) => PlaceLabel(data, on);
}
