using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Server.Config;
using Anatomy.Viewer;

namespace Anatomy.Viewer.Parts;

/// <summary>
/// One part of a loaded model: its own material instances, its display state, dye colours, home pose, the finger
/// follow of a split drag and the puzzle's hint blink. The controller decides the state; this draws it.
/// </summary>
public sealed partial class ModelSplit : Component
{
    /// <summary>The selection tint: no red, so a selected part reads cyan against the body.</summary>
    public static readonly Color DefaultChangeColor = new(0, 213 / 255f, 1, 1);

    public long ModleId { get; set; }

    public Vector3 StartPos;
    public Vector3 StartRot;

    /// <summary>Finger-to-origin offset of a grab; stays zero since no route grabs, so the origin sits under the finger.</summary>
    public Vector3 DifferenceValue;

    public Vector3 MousePoint;
    public Vector2 MousePoint2;

    private ModelInfoData? modelInfoData;
    private bool isHide;
    private bool isThinning;

    public List<Material> ThisMat = [];
    public List<Color> ThisMatColor = [];
    public List<Color> CurrColor = [];
    public ObjShowState objState = ObjShowState.Default;
    public Color _ChangeColor = DefaultChangeColor;

    /// <summary>The tint of the state last drawn; dyes are multiplied by it so a selected part stays tinted.</summary>
    public Color lucency = Color.White;

    public bool collectHintShow;
    public SplitData SplitData;

    public ModelInfoData? ModelInfoData => modelInfoData;

    public bool IsHide
    {
        get => isHide;
        set => isHide = value;
    }

    public bool IsThinning
    {
        get => isThinning;
        set => isThinning = value;
    }

    /// <summary>Captures materials, colours and home pose; once, right after the model is placed.</summary>
    public void SetInfo()
    {
        var renderer = GetComponent<MeshRenderer>();
        ThisMat = renderer is null ? [] : [.. renderer.Materials];
        if (renderer is not null && Object.Name.ToLowerInvariant() is "jiaomo_l" or "jiaomo_r")
            renderer.Material = ModelController.Instance.JiaoMoMat;
        SplitData = new SplitData(Transform, Transform.LocalPosition, Transform.LocalEulerAngles);
        ThisMatColor = [.. ThisMat.Select(m => m.Color)];
        CurrColor = [.. ThisMatColor];
    }

    public void SetModelInfo(ModelInfoData data)
    {
        modelInfoData = data;
        ModleId = data.id;
    }

    public void SetSelect()
    {
        objState = ObjShowState.Selected;
        SetModelStatic(objState);
    }

    public void SetNoSelect()
    {
        objState = objState switch
        {
            ObjShowState.Selected => ObjShowState.Default,
            ObjShowState.SelectedThinning => ObjShowState.Thinning,
            _ => objState,
        };
        SetModelStatic(objState);
    }

    /// <summary>True shows the part normally again, false fades it.</summary>
    public void SetThinning(bool value)
    {
        isThinning = !value;
        objState = (value, objState) switch
        {
            (true, ObjShowState.Thinning) => ObjShowState.Default,
            (true, ObjShowState.SelectedThinning) => ObjShowState.Selected,
            (false, ObjShowState.Default) => ObjShowState.Thinning,
            (false, ObjShowState.Selected) => ObjShowState.SelectedThinning,
            _ => objState,
        };
        SetModelStatic(objState);
    }

    /// <summary>Draws a state on every material without making it the part's state.</summary>
    public void SetModelStatic(ObjShowState state)
    {
        var tint = state switch
        {
            ObjShowState.Default => Color.White,
            ObjShowState.Selected => _ChangeColor.WithAlpha(0.5f),
            ObjShowState.SelectedThinning => _ChangeColor.WithAlpha(0.3f),
            ObjShowState.Thinning => Color.White.WithAlpha(0.3f),
            _ => (Color?)null,
        };
        if (tint is not { } t)
            return;
        for (var i = 0; i < ThisMat.Count; i++)
        {
            var m = ThisMat[i];
            var mode = state == ObjShowState.Default ? OperationalModelManager.OwnMode(m) : RenderingMode.Transparent;
            OperationalModelManager.SetMaterialRenderingMode(m, mode);
            m.Color = CurrColor[i] * t;
        }
        lucency = t;
    }

    public void Eliminate() => SetModelStatic(ObjShowState.Default);

    /// <summary>Dye preview: nothing is kept, so the next state change shows the stored colour again.</summary>
    public void SetColor(Color c) => Dye(c, keep: false);

    public void UseColor(Color c) => Dye(c, keep: true);

    public void RestColor()
    {
        for (var i = 0; i < ThisMat.Count; i++)
        {
            ThisMat[i].Color = ThisMatColor[i];
            OperationalModelManager.SetMaterialRenderingMode(ThisMat[i], RenderingMode.Opaque);
            CurrColor[i] = ThisMatColor[i];
        }
    }

    /// <summary>Fades every material to an alpha over its load-time colour, in its own blend mode.</summary>
    public void SetAlpha(float a)
    {
        for (var i = 0; i < ThisMat.Count; i++)
        {
            OperationalModelManager.SetMaterialRenderingMode(ThisMat[i], OperationalModelManager.OwnMode(ThisMat[i]));
            ThisMat[i].Color = ThisMatColor[i] * new Color(1, 1, 1, a);
        }
    }

    public void SetHide(bool hide) => isHide = hide;

    private void Dye(Color c, bool keep)
    {
        for (var i = 0; i < ThisMat.Count; i++)
        {
            OperationalModelManager.SetMaterialRenderingMode(ThisMat[i], RenderingMode.Transparent);
            ThisMat[i].Color = c * lucency;
            if (keep)
                CurrColor[i] = c;
        }
    }
}
