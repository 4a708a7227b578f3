using System.Numerics;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Sectional.Labels;

/// <summary>
/// The labels of the current slice: loaded in server order, numbered, placed on the slice picture, selected, shown
/// and hidden; added, edited and deleted through the API; and the drawing layer of the label tools.
/// </summary>
public sealed partial class UIFaultLabelManager : MonoSingleton<UIFaultLabelManager>
{
    public (int X, int Y) OriginalSize;
    public (int X, int Y) CurrentSize;
    public Vector3 CurrentScale = Vector3.One;
    public string TextureName = "";
    public string PackageName = "";
    public List<FautLabelData> CurrentLabelData = [];
    public Dictionary<FautLabelData, SceneObject> Descriptions = [];
    public List<SceneObject> RawObjs = [];
    public FautLabelType CurrDrawingType = FautLabelType.No;

    /// <summary>The slice picture the labels sit on; set by the sectional screen.</summary>
    public RectTransform? faultLabelPart;

    public long currentColorLong = LabelShape.ToArgb(255, 59, 48);
    public int currentLineWidth = 2;
    public string currentLineWidthStr = "2";
    public SceneObject? FreeDrawingObj;

    /// <summary>The drawing-layer template.</summary>
    public Func<Transform?, SceneObject> Obj = LabelEdit.UIFaultLabelFreeDrawing.Template;
    public LabelEdit.FaultLabelDrawView? labelDrawView;

    public event Action<FautLabelData>? onConfirmDraw;
    public event Action<List<FautLabelData>>? onGetDimensionData;

    /// <summary>The label template.</summary>
    public Func<Transform?, SceneObject> LabelObj = FaultLabelTemplate.Build;
    public UIFaultLabelClick? ClickObj;
    public List<UIFaultLabelClick> LabelClicks = [];

    private Routine? _loading;
    private bool _placing;
    public int isLoadedFaultLabel;
    public bool isGetingID;
    public string? dimensionID;
    public FautLabelData? delDataTemp;

    public long CurrentColorLong => currentColorLong;
    public int CurrentLineWidth => currentLineWidth;
    public string CurrentLineWidthStr => currentLineWidthStr;

    public void InsLabelBaseInfo(
        (int X, int Y) textureSize,
        (int X, int Y) shownSize,
        Vector3 scale,
        string textureName
    )
    {
        CurrDrawingType = FautLabelType.No;
        PackageName = FaultOperatingManager.Instance.GetLabelPackageName;
        TextureName = textureName;
        CurrentScale = scale;
        OriginalSize = textureSize;
        CurrentSize = shownSize;
    }

    /// <summary>Takes the labels off the picture; a load still running is dropped, so it places nothing later.</summary>
    public void Clear()
    {
        if (_loading is { IsDone: false })
            StopRoutine(_loading);
        _loading = null;
        ClearPlaced();
    }

    private void ClearPlaced()
    {
        _placing = false;
        Descriptions.Clear();
        ClickObj = null;
        LabelClicks.Clear();
        foreach (var o in RawObjs)
            o.DestroyNow();
        RawObjs.Clear();
        FreeDrawingObj = null;
    }

    public int GetUIFaultLabelIndex(FautLabelData data)
    {
        var i = CurrentLabelData.IndexOf(data);
        return i < 0 ? -1 : i + 1;
    }

    public SceneObject? GetUIFaultLabel(FautLabelData data) => Descriptions.GetValueOrDefault(data);

    public UIFaultLabelClick? GetUIFaultLabelClick(FautLabelData data) =>
        LabelClicks.FirstOrDefault(l => l.CurrData.guid == data.guid);

    /// <summary>The list's show switch: while it is off no label is on the picture, whatever its own hidden flag.</summary>
    public bool LabelsShown { get; private set; } = true;

    public void ShowLabels(bool on)
    {
        LabelsShown = on;
        foreach (var label in LabelClicks)
            label.Object.SetActive(on && !label.IsHide);
        if (!on)
            ClearSelected();
    }

    public void SetDimensionIconIsShow(FautLabelData data, bool show)
    {
        if (GetUIFaultLabelClick(data) is not { } label)
            return;
        if (show)
            label.Show();
        else
            label.Hide();
    }

    public void Selected(UIFaultLabelClick label)
    {
        ClickObj = label;
        foreach (var l in LabelClicks)
            l.ClearSelected();
        label.Selected();
        // Drawn last, so its name bubble lies over the other labels' pins.
        if (LabelClicks.Contains(label))
            label.Transform.MoveToEnd();
    }

    public void Selected(FautLabelData data)
    {
        if (LabelsShown && GetUIFaultLabelClick(data) is { IsHide: false } label)
            Selected(label);
    }

    public void ClearSelected()
    {
        ClickObj = null;
        foreach (var l in LabelClicks)
            l.ClearSelected();
    }
}
