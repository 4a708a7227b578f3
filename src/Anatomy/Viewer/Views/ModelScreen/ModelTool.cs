using System.Collections;
using System.Numerics;
using Anatomy.Frame.Audio;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using Anatomy.Server.Config;
using Anatomy.Server.Content;
using Anatomy.Viewer.Selection;
using Color = Anatomy.Platform.Rendering.Color;

namespace Anatomy.Viewer.Views.ModelScreen;

/// <summary>
/// The card under a selected part: its names, description and course path, its narration, and the part tools.
/// A fade and the hide of the same group exclude each other.
/// </summary>
public sealed class ModelTool : WidgetBase
{
    public const float ShortHeight = 142;
    public const float TallHeight = 300;
    public const string AudioBundle = "audios/audios";

    /// <summary>The space kept between a rail's foot and the card's top.</summary>
    public const float RailGap = 8;

    // Template values.
    public Toggle m_SplitToggle = null!;
    public Toggle m_MultipeToggle = null!;
    public Toggle m_DyeToggle = null!;
    public Toggle m_ThinSelectToggle = null!;
    public Toggle m_ThinOtherToggle = null!;
    public Toggle m_HideSelectToggle = null!;
    public Toggle m_HideOtherToggle = null!;
    public Button m_PalySoundButton = null!;
    public Button m_ExpendButton = null!;
    public Icon m_ImageButton = null!;
    public ToolCardControls m_Controls = null!;
    public RectTransform m_RectTransform = null!;

    /// <summary>The screen's tool rails, whose lowest controls the card stays clear of however tall it grows.</summary>
    public RectTransform[] m_Rails = [];
    public CanvasGroup m_CanvasGroup = null!;
    public CanvasGroup m_ColorToolCanvasGroup = null!;
    public ColorStrip colorSlider = null!;
    public Button useColorBtn = null!;
    public Button restColorBtn = null!;

    /// <summary>The colour strip, one column a swatch; the slider's value picks a column.</summary>
    public IReadOnlyList<Rgba> BrushColor = [];

    public bool isExpend;
    public Color useColor = Color.White;
    public ModelInfoData? ModelInfoData;
    private bool _colorShown;

    private static ModelController Viewer => ModelController.Instance;

    public override void OnInit()
    {
        SetColorTool(false);
        colorSlider.OnPicked.AddListener(column =>
            DyeColor(BrushColor.Count == 0 ? 0 : (column + 0.5f) / BrushColor.Count)
        );
        useColorBtn.OnClick.AddListener(OnUseColorBtn);
        restColorBtn.OnClick.AddListener(OnRestColorBtn);
        m_SplitToggle.OnValueChanged.AddListener(on =>
        {
            if (on)
                Log.Info("选中拆分模式");
            Viewer.CanSplit = on;
        });
        m_MultipeToggle.OnValueChanged.AddListener(on =>
        {
            if (on)
                Log.Info("选中多选模式");
            Viewer.OperationMode = on ? OperationMode.MultipleMode : OperationMode.SingleMode;
        });
        m_DyeToggle.OnValueChanged.AddListener(on =>
        {
            Log.Info("选中染色");
            SetColorTool(on);
            ResetSlider();
            useColor = Color.White;
        });
        m_ThinSelectToggle.OnValueChanged.AddListener(on =>
        {
            if (on)
            {
                Log.Info("变淡选中");
                m_HideSelectToggle.IsOn = false;
            }
            Viewer.ThinningOrShowSelectModel(!on);
        });
        m_ThinOtherToggle.OnValueChanged.AddListener(on =>
        {
            if (on)
            {
                Log.Info("变淡其他");
                m_HideOtherToggle.IsOn = false;
            }
            Viewer.ThinningOrShowOtherModel(!on);
        });
        m_HideSelectToggle.OnValueChanged.AddListener(on =>
        {
            if (on)
                m_ThinSelectToggle.IsOn = false;
            Viewer.ClosedOrShowSelect(!on);
        });
        m_HideOtherToggle.OnValueChanged.AddListener(on =>
        {
            if (on)
            {
                Log.Info("隐藏其他");
                m_ThinOtherToggle.IsOn = false;
            }
            Viewer.ClosedOrShowOtherModel(!on);
        });
        m_PalySoundButton.OnClick.AddListener(() =>
        {
            Log.Info("播放语音");
            StartRoutine(PlayNarration());
        });
        m_ExpendButton.OnClick.AddListener(() =>
        {
            Log.Info("展开");
            SetExpend(!isExpend);
        });
    }

    public override void OnRelease() { }

    public void BindEvent()
    {
        Viewer.ActiveModelToolEvent += ActiveModelTool;
        Viewer.DisplayModelInfoEvent += DisplayModelInfo;
        Viewer.ResetModelToolEvent += OnReset;
    }

    public void UnBindEvent()
    {
        if (ModelController.Current is not { } viewer)
            return;
        viewer.ActiveModelToolEvent -= ActiveModelTool;
        viewer.DisplayModelInfoEvent -= DisplayModelInfo;
        viewer.ResetModelToolEvent -= OnReset;
    }

    public void ActiveModelTool(bool isShow)
    {
        UIHelper.SetCanvasFade(m_CanvasGroup, isShow);
        if (isShow)
            return;
        m_DyeToggle.IsOn = false;
        if (AudioManager.Current is { } audio)
            audio.StopExplanatory();
    }

    public void DisplayModelInfo(ModelInfoData data, bool isMultiple)
    {
        m_Controls.SetNames(data.chName, data.enName);
        m_Controls.info.Value = data.info;
        m_Controls.infoScroll.VerticalFraction = 1;
        m_Controls.path.Value = AppManager.Instance.PathName;
        ModelInfoData = data;
        m_PalySoundButton.Interactable = !isMultiple;
        m_ExpendButton.Interactable = !isMultiple;
        if (isMultiple)
            SetExpend(false);
        ShowGroupStates();
    }

    /// <summary>
    /// The fade and hide toggles show what is true of the parts now selected and of the others, not what the
    /// previous part was left with, so each toggle's first tap does what it shows.
    /// </summary>
    private void ShowGroupStates()
    {
        var hideSelected = Viewer.AllHidden(selected: true);
        var hideOthers = Viewer.AllHidden(selected: false);
        m_HideSelectToggle.SetIsOnWithoutNotify(hideSelected);
        m_HideOtherToggle.SetIsOnWithoutNotify(hideOthers);
        m_ThinSelectToggle.SetIsOnWithoutNotify(!hideSelected && Viewer.AllFaded(selected: true));
        m_ThinOtherToggle.SetIsOnWithoutNotify(!hideOthers && Viewer.AllFaded(selected: false));
    }

    /// <summary>Colour tool away and every toggle off, without running their handlers.</summary>
    public void OnReset()
    {
        SetColorTool(false);
        foreach (
            var t in new[]
            {
                m_SplitToggle,
                m_MultipeToggle,
                m_DyeToggle,
                m_ThinSelectToggle,
                m_ThinOtherToggle,
                m_HideSelectToggle,
                m_HideOtherToggle,
            }
        )
            t.SetIsOnWithoutNotify(false);
    }

    /// <summary>Picks the strip's column at a slider value and previews it on the selected parts.</summary>
    public void DyeColor(float v)
    {
        if (BrushColor.Count == 0)
            return;
        var column = v <= 0 ? 0 : Math.Min((int)(BrushColor.Count * v), BrushColor.Count - 1);
        var c = BrushColor[column];
        useColor = new Color(c.R, c.G, c.B, c.A);
        Viewer.OnDye(useColor);
    }

    public void OnUseColorBtn() => Viewer.SetColor(useColor);

    public void OnRestColorBtn()
    {
        useColor = Color.White;
        ResetSlider();
        Viewer.OnRestColor();
    }

    private void ResetSlider()
    {
        if (colorSlider.Picked > 0)
            colorSlider.Select(0);
    }

    private void SetColorTool(bool show)
    {
        _colorShown = show;
        UIHelper.SetCanvasFade(m_ColorToolCanvasGroup, show);
        m_ColorToolCanvasGroup.Object.SetActive(show);
        Resize();
    }

    private void SetExpend(bool tall)
    {
        isExpend = tall;
        m_ImageButton.Transform.LocalRotation = tall
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI)
            : Quaternion.Identity;
        Resize();
    }

    /// <summary>A rail that folds or grows changes the room the card has.</summary>
    protected override void OnLateFrame() => Resize();

    /// <summary>
    /// The short or the tall card, and room for the colour strip while it is out; never so tall that it covers a
    /// rail's lowest tools or its fold arrow.
    /// </summary>
    private void Resize()
    {
        // The short card ends just under the tools; the description's first line would stand cut in half.
        m_Controls.info.Enabled = isExpend;
        var wanted =
            (isExpend ? TallHeight : ShortHeight)
            + (_colorShown ? ToolCardControls.ColorRow : 0)
            + Platform.UI.Theme.Theme.SheetRadius;
        // Rails in a low window leave the card the room it wants while it is up, down to one tool, and scroll theirs.
        var below = (m_CanvasGroup.BlocksRaycasts ? wanted : 0) + RailGap;
        foreach (var rail in m_Rails)
            if (rail.Object.GetComponent<HeightCap>() is { } cap)
                cap.Room = ModelScreenTemplate.RailTop + below;
        var size = new Vector2(0, MathF.Min(wanted, RoomBelowRails()));
        if (m_RectTransform.SizeDelta != size)
            m_RectTransform.SizeDelta = size;
    }

    /// <summary>The height, in the screen's units, from its bottom to just under the lowest rail.</summary>
    private float RoomBelowRails()
    {
        var rails = m_Rails.Where(r => r.Object.ActiveInTree).ToList();
        if (rails.Count == 0 || m_RectTransform.ParentRect is not { Size.Y: > 0 } screen)
            return float.MaxValue;
        var area = screen.ScreenRect();
        var lowest = rails.Min(r => r.ScreenRect().Y);
        return (lowest - area.Y) * screen.Size.Y / area.Height - RailGap;
    }

    private IEnumerator PlayNarration()
    {
        if (ModelInfoData is not { soundName.Length: > 0 } data)
            yield break;
        yield return Downloader.Instance.DownloadSingleFileManifest(AudioBundle);
        if (ResManager.Instance.LoadAudioAsset(AudioBundle, data.soundName) is { } clip)
            AudioManager.Instance.PlayExplanatory(clip);
    }
}
