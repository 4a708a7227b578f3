using System.Numerics;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Server.Config;
using Anatomy.Viewer.Camera;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Annotate.Sectional.Navigator;

/// <summary>
/// One sex's slice navigator: three planes crossing the body. Slice v of N stands at min + step × (N − v) on the
/// plane's axis, so slice 1 is at the top, the front or the right; a dragged plane snaps back to a slice the same way.
/// </summary>
public sealed partial class ModelTangentLineControl : Component
{
    public Gender GenderType;

    public Transform? Coronal;
    public float CoronalMax = 0.79f;
    public float CoronalMin = -0.07f;
    public int CoronalSlicesCount = 2;
    public int CurrCoronalSlices;

    public Transform? Sagittal;
    public float SagittalMax = 0.62f;
    public float SagittalMin = -0.62f;
    public int SagittalSlicesCount = 2;
    public int CurrSagittalSlices;

    public Transform? Level;
    public float LevelMax = 3.29f;
    public float LevelMin = -4f;
    public int LevelSlicesCount = 2;
    public int CurrLevelSlices;

    public Transform? FaultCameraParent;
    public Camera? FaultCamera;
    public Vector3 difference;

    /// <summary>The navigator of the man; the touch panel starts from it.</summary>
    public static ModelTangentLineControl? Ins
    {
        get => World.Current.Static<Registry>().Man;
        private set => World.Current.Static<Registry>().Man = value;
    }

    /// <summary>Every navigator made, each once.</summary>
    public static List<ModelTangentLineControl> LineControl => World.Current.Static<Registry>().All;

    public Transform? HistoricalObj { get; private set; }

    public const long ReferencePart = 101786;

    protected override void OnCreate()
    {
        if (GenderType == Gender.Man)
            Ins = this;
        if (!LineControl.Contains(this))
            LineControl.Add(this);
    }

    private bool _opened;

    protected override void OnFirstFrame()
    {
        ColorGradient(null);
        // Opened before its first frame: it already stands where it should.
        if (_opened)
            return;
        if (Level is not null)
            RefreshLevel_Vector(0);
        if (Coronal is not null)
            RefreshCoronal_Vector(0);
        if (Sagittal is not null)
            RefreshSagittal_Vector(0);
        Close();
    }

    protected override void OnDestroy()
    {
        LineControl.Remove(this);
        if (Ins == this)
            Ins = null;
    }

    public void Open()
    {
        _opened = true;
        Object.SetActive(true);
        if (Viewer.ModelController.Current is { } viewer)
            StartRoutine(viewer.OpenModelBySplit(Reference()));
        var state = FaultOperatingManager.Instance;
        FaultCamera = state.FaultCamera ?? FaultCamera;
        LevelSlicesCount = state.levelMax;
        CoronalSlicesCount = state.coronalMax;
        SagittalSlicesCount = state.sagittalMax;
        RefreshLevel(state.levelIndex);
        RefreshCoronal(state.coronalIndex);
        RefreshSagittal(state.sagittalIndex);
    }

    /// <summary>
    /// Her navigator shows her own body: the female-only part of the reference part's name, when the tables have one.
    /// </summary>
    private long Reference()
    {
        if (GenderType != Gender.She)
            return ReferencePart;
        var reference = DataToObject<AtModelSection>.GetListForMatch(r => r.id == ReferencePart).FirstOrDefault();
        var hers = reference is null
            ? null
            : DataToObject<AtModelSection>
                .GetListForMatch(r => r.gender == Viewer.Opening.SexManager.FemaleOnly && r.chName == reference.chName)
                .FirstOrDefault();
        return hers?.id ?? ReferencePart;
    }

    public void Close()
    {
        Object.SetActive(false);
        FaultCamera?.Object.SetActive(false);
        // Found through the rig: a search by tag sees only active objects, and the open panel switched it off.
        (CameraController.Current?.MainCamera ?? Camera.MainOf(World))?.Object.SetActive(true);
    }

    public void RefreshLevel(int v) => CurrLevelSlices = Place(Level, 1, LevelMin, LevelMax, LevelSlicesCount, v);

    public void RefreshCoronal(int v) =>
        CurrCoronalSlices = Place(Coronal, 2, CoronalMin, CoronalMax, CoronalSlicesCount, v);

    public void RefreshSagittal(int v) =>
        CurrSagittalSlices = Place(Sagittal, 0, SagittalMin, SagittalMax, SagittalSlicesCount, v);

    public float RefreshLevel_Vector(float y) =>
        Snap(Level, 1, LevelMin, LevelMax, LevelSlicesCount, y, out CurrLevelSlices);

    public float RefreshCoronal_Vector(float z) =>
        Snap(Coronal, 2, CoronalMin, CoronalMax, CoronalSlicesCount, z, out CurrCoronalSlices);

    public float RefreshSagittal_Vector(float x) =>
        Snap(Sagittal, 0, SagittalMin, SagittalMax, SagittalSlicesCount, x, out CurrSagittalSlices);

    /// <summary>The grabbed plane and its slice; (No, 1) when nothing or no plane is grabbed.</summary>
    public FaultType GetPackageName(out int package)
    {
        (var type, package) =
            HistoricalObj is null ? (FaultType.No, 1)
            : HistoricalObj == Level ? (FaultType.Level, CurrLevelSlices)
            : HistoricalObj == Coronal ? (FaultType.Coronal, CurrCoronalSlices)
            : HistoricalObj == Sagittal ? (FaultType.Sagittal, CurrSagittalSlices)
            : (FaultType.No, 1);
        return type;
    }

    /// <summary>Highlights one plane (alpha 0.8) over the others (0.5); none puts all at half.</summary>
    public void ColorGradient(Transform? tra)
    {
        HistoricalObj = tra;
        foreach (var plane in new[] { Level, Coronal, Sagittal })
            if (plane?.Object.GetComponent<MeshRenderer>()?.SharedMaterials.FirstOrDefault() is { } m)
                m.Color = m.Color with { A = plane == tra ? 0.8f : 0.5f };
    }

    private static int Place(Transform? plane, int axis, float min, float max, int n, int v)
    {
        var step = (max - min) / (n - 1);
        Move(plane, axis, min + step * (n - v));
        return v;
    }

    private static float Snap(Transform? plane, int axis, float min, float max, int n, float value, out int slice)
    {
        var step = (max - min) / (n - 1);
        // Limits may run either way along the axis, as the pictures were cut.
        var clamped = Math.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
        var c = Math.Clamp((int)MathF.Floor((clamped - min) / step + 0.5f), 0, n - 1);
        var at = min + step * c;
        Move(plane, axis, at);
        slice = n - c;
        return at;
    }

    private static void Move(Transform? plane, int axis, float at)
    {
        if (plane is null)
            return;
        var p = plane.Position;
        plane.Position = axis switch
        {
            0 => p with { X = at },
            1 => p with { Y = at },
            _ => p with { Z = at },
        };
    }

    private sealed class Registry
    {
        public ModelTangentLineControl? Man;
        public readonly List<ModelTangentLineControl> All = [];
    }
}
