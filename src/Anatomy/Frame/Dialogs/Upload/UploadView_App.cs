using System.Collections;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Dialogs.Upload;

/// <summary>The busy spinner: hidden until shown, turning while shown, upright again when hidden.</summary>
public sealed class UploadView_App : Component
{
    /// <summary>Template value: the graphic that turns.</summary>
    public Icon? self;

    /// <summary>Degrees a second, clockwise; the template sets about one turn a second.</summary>
    public float rotationSpeed = 3.5f;

    private Platform.Routines.Routine? enumerator;
    private bool playing;

    public bool Playing => playing;

    protected override void OnFirstFrame() => Object.SetActive(false);

    protected override void OnEnable() => PalyMotion();

    protected override void OnDisable()
    {
        playing = false;
        ResetRotation();
        StopRoutine(enumerator);
        enumerator = null;
    }

    /// <summary>Restarts the spin.</summary>
    public void PalyMotion()
    {
        playing = true;
        ResetRotation();
        StopRoutine(enumerator);
        enumerator = StartRoutine(Spin());
    }

    private IEnumerator Spin()
    {
        while (playing)
        {
            yield return null;
            if (self is null)
                continue;
            self.Rotation = (self.Rotation + rotationSpeed * World.Clock.RealDeltaTime) % 360;
            UiState.Of(World).Redraw();
        }
    }

    private void ResetRotation()
    {
        if (self is not null)
            self.Rotation = 0;
    }
}
