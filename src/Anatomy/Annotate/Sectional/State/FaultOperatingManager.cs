/*
 * Keeps one slice number and one package name per plane, with the current sex and plane deciding
 * which of them is in use. A jump from typed text (SetInputValue, then ManuallyJump) or from the
 * navigator (ModelLeiJump) stores the number, makes the plane current, and lets ModelJump store
 * the new name. ShowCurrentSlice then compares that name with the package last asked for and
 * fetches if needed. The order matters, because names are built from the sex, plane and numbers
 * already stored. A change of sex or a reset rebuilds the three names together.
 */
using System.Globalization;
using Anatomy.Annotate.Sectional.Navigator;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Routines;

namespace Anatomy.Annotate.Sectional.State;

/// <summary>
/// The sectional screen's state: sex, plane, slice number per plane, the package name of each plane's current slice,
/// the slice pictures and radiological series, the page shown and the current sex's navigator.
/// </summary>
public sealed partial class FaultOperatingManager : MonoSingleton<FaultOperatingManager>
{
    /// <summary>
    /// The defaults serve both the field initialisers and OnResetFault, and have to stay within 1
    /// and the matching maximum.
    /// </summary>
    public const int DefaultLevel = 75;
    public const int DefaultCoronal = 2;
    public const int DefaultSagittal = 20;

    /// <summary>The navigators' slice camera, shared by both.</summary>
    public Camera? FaultCamera;

    /// <summary>
    /// Raised at the end of LoadResources, also when the package was missing and the plane's
    /// pictures are empty.
    /// </summary>
    public event Action? onLoadResSuccess;

    public Gender CurrentGender;
    public FaultType faultType;
    /// <summary>
    /// Slice numbers count from 1, unlike the page index below, which counts from 0.
    /// </summary>
    public int levelIndex = DefaultLevel;
    public int coronalIndex = DefaultCoronal;
    public int sagittalIndex = DefaultSagittal;
    /// <summary>
    /// Page within the current plane's radiological series; the planes share it, and
    /// GetScreenageTex clamps it to the series length.
    /// </summary>
    public int index;

    // The counts of the packed slices; the navigator's planes are set to stand where these were cut.
    public int levelMax = 150;
    public int coronalMax = 9;
    public int sagittalMax = 39;

    /// <summary>
    /// Derived from sex, plane and slice number, so a change to one of those must be followed by
    /// RebuildPackageNames or ModelJump.
    /// </summary>
    public string LevelPackagesName = "";
    public string CoronalPackagesName = "";
    public string SagittalPackagesName = "";

    /// <summary>
    /// The latest fetch; IsFetching reads it, and FetchSlice stops it before starting another.
    /// </summary>
    public Routine? currenLoad;
    /// <summary>
    /// Null when the current sex has no live navigator, hence the null-conditional calls on it.
    /// </summary>
    public ModelTangentLineControl? lineControl;

    /// <summary>
    /// LoadResources replaces a picture or series only when a loaded texture's name matches, so old
    /// ones go only through ClearPlane.
    /// </summary>
    public Texture2D? Coronal_Fault;
    public List<Texture2D> Coronal_Screenages = [];
    public Texture2D? Level_Fault;
    public List<Texture2D> Level_Screenages = [];
    public Texture2D? Sagittal_Fault;
    public List<Texture2D> Sagittal_Screenages = [];

    public int LevelIndex => levelIndex;
    public int CoronalIndex => coronalIndex;
    public int SagittalIndex => sagittalIndex;
    public int LevelMax => levelMax;
    public int CoronalMax => coronalMax;
    public int SagittalMax => sagittalMax;

    public string GetLabelPackageName =>
        faultType switch
        {
            FaultType.Level => LevelPackagesName,
            FaultType.Coronal => CoronalPackagesName,
            FaultType.Sagittal => SagittalPackagesName,
            _ => "",
        };

    /// <summary>
    /// Sets the starting state without fetching; the names start empty and must be built before a
    /// slice can be asked for.
    /// </summary>
    protected override void OnInit()
    {
        CurrentGender = Gender.Man;
        faultType = FaultType.Level;
        lineControl = NavigatorOf(CurrentGender);
        index = 0;
        RebuildPackageNames();
    }

    public void SetGender(Gender gender)
    {
        // Only a navigator on show changes with the sex: one opened unseen would leave its body in the scene.
        if (ModelTangentLineControl.LineControl.Any(n => n.Object.ActiveSelf))
        {
            // The sex is set first because both calls below read it, one to pick the navigator and
            // the other to build the names.
            CurrentGender = gender;
            SetModelControl();
            RebuildPackageNames();
        }
        else
            UseGender(gender);
        ShowCurrentSlice();
    }

    /// <summary>Makes the sex current without opening a navigator, as the screen does when it opens.</summary>
    public void UseGender(Gender gender)
    {
        CurrentGender = gender;
        lineControl = NavigatorOf(gender);
        RebuildPackageNames();
    }

    public void SetModelControl()
    {
        // Loops over a copy, so a navigator that leaves the list while closing does not break the
        // loop.
        foreach (var n in ModelTangentLineControl.LineControl.ToArray())
            n.Close();
        lineControl = NavigatorOf(CurrentGender);
        lineControl?.Open();
    }

    /// <summary>
    /// Changes the plane only; fetching its slice and returning to the first page are separate
    /// calls.
    /// </summary>
    public void SetFaultType(FaultType type) => faultType = type;

    public void SetIndexInit() => index = 0;

    public string GetDataPackName(string number) => GetDataPackName(faultType, number);

    public string GetDataPackName(FaultType type, string number)
    {
        var sex = CurrentGender switch
        {
            Gender.Man => "1_",
            Gender.She => "2_",
            _ => "",
        };
        var plane = type switch
        {
            FaultType.Level => "5_",
            FaultType.Coronal => "6_",
            FaultType.Sagittal => "7_",
            _ => "",
        };
        // For Man, Level and "75" this gives "1_5_75".
        return sex + plane + number;
    }

    public void SetInputValue(FaultType type, string text)
    {
        if (ValidInput(type, text))
            ManuallyJump(type, text);
        else
            InputErrorShow();
    }

    /// <summary>
    /// Accepts a bare whole number from 1 to the plane's maximum: for Level "150" passes, while
    /// "0", "151", "-3" and " 5" fail.
    /// </summary>
    public bool ValidInput(FaultType type, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
        && type is FaultType.Level or FaultType.Coronal or FaultType.Sagittal
        && n >= 1
        && n <= MaxOf(type);

    public void ManuallyJump(FaultType type, string text)
    {
        // Throws on text that is not a number, so callers check with ValidInput first, as
        // SetInputValue does.
        var n = int.Parse(text, CultureInfo.InvariantCulture);
        // The navigator is moved only when the number changes; the plane switch and fetch below
        // happen either way, since the same number may be typed for another plane.
        if (n != IndexOf(type))
        {
            SetIndex(type, n);
            switch (type)
            {
                case FaultType.Level:
                    lineControl?.RefreshLevel(n);
                    break;
                case FaultType.Coronal:
                    lineControl?.RefreshCoronal(n);
                    break;
                case FaultType.Sagittal:
                    lineControl?.RefreshSagittal(n);
                    break;
            }
        }
        // Must come before the name is built, because the one-argument GetDataPackName reads the
        // current plane.
        faultType = type;
        ModelJump(type, GetDataPackName(n.ToString(CultureInfo.InvariantCulture)));
        ShowCurrentSlice();
    }

    /// <summary>A slice reported by the navigator when a dragged plane is released.</summary>
    public void ModelLeiJump(FaultType type, int n)
    {
        if (type == FaultType.No)
            return;
        // The navigator already stands at this slice, so the number is stored without a Refresh
        // call back to it.
        if (n != IndexOf(type))
            SetIndex(type, n);
        faultType = type;
        ModelJump(type, GetDataPackName(n.ToString(CultureInfo.InvariantCulture)));
        ShowCurrentSlice();
    }

    public void ModelJump(FaultType type, string name)
    {
        // An unchanged name returns early, which keeps the page the user is on.
        if (type == FaultType.No || name == PackageOf(type))
            return;
        switch (type)
        {
            case FaultType.Level:
                LevelPackagesName = name;
                break;
            case FaultType.Coronal:
                CoronalPackagesName = name;
                break;
            case FaultType.Sagittal:
                SagittalPackagesName = name;
                break;
        }
        // A different slice brings a different series, so paging starts again at its first
        // picture.
        index = 0;
    }

    /// <summary>
    /// The buttons only log; the rejected text leaves the plane, number and package as they were.
    /// </summary>
    public void InputErrorShow() =>
        UIManager.Instance.OpenTipView(
            new CommonModel
            {
                Title = "标题",
                Content = "请输入正确索引值",
                BackButtonEvent = () => Log.Info("返回"),
                CancelButtonEvent = () => Log.Info("取消"),
                EnterButtonEvent = () => Log.Info("确认"),
            }
        );

    public void OnResetFault()
    {
        sagittalIndex = DefaultSagittal;
        CurrentGender = Gender.Man;
        faultType = FaultType.Level;
        levelIndex = DefaultLevel;
        coronalIndex = DefaultCoronal;
        foreach (var n in ModelTangentLineControl.LineControl.ToArray())
            n.Close();
        // The man's navigator is selected but left closed, unlike in SetModelControl.
        lineControl = NavigatorOf(Gender.Man);
        index = 0;
        RebuildPackageNames();
        ShowCurrentSlice();
    }

    /// <summary>
    /// Gives 0 for No, which is outside the slice numbers counted from 1.
    /// </summary>
    public int IndexOf(FaultType type) =>
        type switch
        {
            FaultType.Level => levelIndex,
            FaultType.Coronal => coronalIndex,
            FaultType.Sagittal => sagittalIndex,
            _ => 0,
        };

    public int MaxOf(FaultType type) =>
        type switch
        {
            FaultType.Level => levelMax,
            FaultType.Coronal => coronalMax,
            FaultType.Sagittal => sagittalMax,
            _ => 0,
        };

    public string PackageOf(FaultType type) =>
        type switch
        {
            FaultType.Level => LevelPackagesName,
            FaultType.Coronal => CoronalPackagesName,
            FaultType.Sagittal => SagittalPackagesName,
            _ => "",
        };

    private void SetIndex(FaultType type, int n)
    {
        switch (type)
        {
            case FaultType.Level:
                levelIndex = n;
                break;
            case FaultType.Coronal:
                coronalIndex = n;
                break;
            case FaultType.Sagittal:
                sagittalIndex = n;
                break;
        }
    }

    /// <summary>
    /// Must build names exactly as GetDataPackName does, since ModelJump compares the two as text.
    /// With the defaults and Man they are "1_5_75", "1_6_2" and "1_7_20".
    /// </summary>
    private void RebuildPackageNames()
    {
        var sex = CurrentGender == Gender.Man ? "1_" : "2_";
        LevelPackagesName = sex + "5_" + levelIndex.ToString(CultureInfo.InvariantCulture);
        CoronalPackagesName = sex + "6_" + coronalIndex.ToString(CultureInfo.InvariantCulture);
        SagittalPackagesName = sex + "7_" + sagittalIndex.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Skips destroyed navigators that are still listed, and gives null when the sex has none.
    /// </summary>
    private static ModelTangentLineControl? NavigatorOf(Gender g) =>
        ModelTangentLineControl.LineControl.FirstOrDefault(n => n.GenderType == g && !n.IsDestroyed);
}
