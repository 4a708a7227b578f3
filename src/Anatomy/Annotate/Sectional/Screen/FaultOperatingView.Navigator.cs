using Anatomy.Annotate.Sectional.Navigator;
using Anatomy.Frame.Views;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Viewer;

namespace Anatomy.Annotate.Sectional.Screen;

public sealed partial class FaultOperatingView
{
    public RectTransform settingPanel = null!;
    public Button closeSettingBtn = null!,
        setConfrimBtn = null!;
    public UIModelControl modelControl = null!;

    /// <summary>The shade around the navigator's sheet; a tap on it closes the sheet as its close does.</summary>
    public Button navigatorShade = null!;

    /// <summary>Shows the slice camera's picture.</summary>
    public RawImage navigatorPicture = null!;

    /// <summary>The back key closes the navigator's sheet while it is up, as its close does; else the screen.</summary>
    public override InputEscapeEvent? inputEscapeEvent =>
        () =>
        {
            if (settingPanel.Object.ActiveSelf)
                CloseSetPanel();
            else
                CloseView();
        };

    private void BindNavigator()
    {
        NavigatorScene.Ensure(World);
        setBtn.Button.OnClick.AddListener(OpenSetPanel);
        closeSettingBtn.OnClick.AddListener(CloseSetPanel);
        setConfrimBtn.OnClick.AddListener(CloseSetPanel);
        navigatorShade.OnClick.AddListener(CloseSetPanel);
    }

    public void OpenSetPanel()
    {
        OnQuitShowMode();
        settingPanel.Object.SetActive(true);
        // Showing a panel does not by itself ask for a layout pass.
        UiState.Of(World).Invalidate();
        State.SetModelControl();
        State.FaultCamera?.Object.SetActive(true);
        Camera.MainOf(World)?.Object.SetActive(false);
    }

    public void CloseSetPanel()
    {
        settingPanel.Object.SetActive(false);
        foreach (var n in ModelTangentLineControl.LineControl.ToArray())
            n.Close();
        ModelController.Current?.OnModelContralClosed();
        if (State.FaultCamera is { } camera)
        {
            camera.TargetTexture?.Dispose();
            camera.TargetTexture = null;
        }
    }

    // The slice camera renders into a picture the panel's size, read back for the UI each frame it is open.
    protected override void OnLateFrame()
    {
        FollowWindow();
        if (!settingPanel.Object.ActiveSelf || State.FaultCamera is not { } camera)
            return;
        var r = navigatorPicture.Rect.ScreenRect();
        var (w, h) = ((int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
        if (w <= 0 || h <= 0)
            return;
        // The camera owns its target; it is made again when the panel's size changes.
        if (camera.TargetTexture is not { } target || target.Width != w || target.Height != h)
        {
            camera.TargetTexture?.Dispose();
            camera.TargetTexture = target = new RenderTexture(w, h);
        }
        camera.Render();
        var old = navigatorPicture.Texture;
        navigatorPicture.Texture = SliceTextures.Convert(target.ReadPixels());
        old?.Dispose();
    }
}
