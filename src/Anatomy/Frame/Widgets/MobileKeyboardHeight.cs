using System.Collections;
using System.Numerics;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Services;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Frame.Widgets;

/// <summary>
/// Lifts its panel above the soft keyboard while either input field is edited, recomputed after every frame, and puts
/// it back one frame-end after editing ends. A desktop keyboard covers nothing, so there the panel stays.
/// </summary>
public sealed class MobileKeyboardHeight : Component
{
    public InputField _inputField = null!;
    public InputField _inputField1 = null!;
    public RectTransform _bottomRect = null!;
    public Vector2 _adaptPanelOriginPos;
    public RectTransform _adaptPanelRt = null!;

    /// <summary>The canvas height in layout units.</summary>
    public float RESOULUTION_HEIGHT;
    public float HALF_HEIGHT;

    private PhoneServices Phone => PhoneServices.Of(World);

    private bool Editing => _inputField.IsFocused || _inputField1.IsFocused;

    protected override void OnCreate()
    {
        World.Log.Info("ChatViewAdaptMobileKeyBoard.start()");
        _inputField.OnEndEdit.AddListener(OnEndEdit);
        _inputField1.OnEndEdit.AddListener(OnEndEdit);
        UiState.Of(World).EnsureLayout();
        _adaptPanelRt = (RectTransform)Transform;
        _adaptPanelOriginPos = _adaptPanelRt.AnchoredPosition;
        HALF_HEIGHT = _adaptPanelRt.Rect.Height;
        var scaler = GetComponentInParent<CanvasScaler>();
        RESOULUTION_HEIGHT = scaler is null ? 0 : ((RectTransform)scaler.Transform).SizeDelta.Y;
        World.Log.Info("RESOULUTION_HEIGHT = " + RESOULUTION_HEIGHT);
    }

    protected override void OnLateFrame()
    {
        if (!Editing)
            return;
        var display = Screen.Of(World).Height;
        switch (Phone.Device.Platform)
        {
            case DevicePlatform.Android:
                Lift(AndroidGetKeyboardHeight(), display, "安卓平台键盘高度：{0}, Screen.height：{1}");
                break;
            case DevicePlatform.IPhone:
                Lift(IOSGetKeyboardHeight(), display, "IOS平台键盘高度：{0}, Screen.height：{1}");
                break;
            default:
                _adaptPanelRt.AnchoredPosition = _adaptPanelOriginPos;
                Log.Info(_bottomRect.Rect.Height);
                break;
        }
    }

    private void Lift(float keyboard, int display, string line)
    {
        var v = display > 0 ? RESOULUTION_HEIGHT * keyboard / display : 0;
        _adaptPanelRt.AnchoredPosition = new Vector2(0, v - _bottomRect.Rect.Height);
        Log.Info(string.Format(line, v, display));
    }

    /// <summary>Window pixels the keyboard covers: the screen less the frame left visible.</summary>
    public int AndroidGetKeyboardHeight() => Phone.Keyboard.Height;

    /// <summary>The keyboard's height scaled from the screen to the display, in whole pixels.</summary>
    public float IOSGetKeyboardHeight()
    {
        var screen = Screen.Of(World).Height;
        return screen > 0 ? screen * Phone.Keyboard.Height / screen : 0;
    }

    public void OnEndEdit(string text)
    {
        StopAllRoutines();
        StartRoutine(SetOnEndEdit());
    }

    public IEnumerator SetOnEndEdit()
    {
        yield return Wait.EndOfFrame;
        if (Editing)
            yield break;
        Log.Info("OnEndEdit...", Log.colorType.Magenta);
        _adaptPanelRt.AnchoredPosition = _adaptPanelOriginPos;
    }
}
