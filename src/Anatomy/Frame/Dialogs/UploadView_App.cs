/*
 * Turns a transform for as long as its object is enabled. Enabling calls PalyMotion, which starts
 * the Spin routine; disabling ends it and sets the part upright. The first frame hides the object,
 * so it spins visibly only once something activates it again.
 */
using System.Collections;
using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Dialogs;

/// <summary>The busy spinner: hidden until shown, turning while shown, upright again when hidden.</summary>
public sealed class UploadView_App : Component
{
    /// <summary>Template value: the part that turns.</summary>
    public Transform? self;

    /// <summary>Degrees a second, clockwise.</summary>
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
        // The old routine must go first: playing is true again, so it would keep looping and two
        // routines would double the speed.
        StopRoutine(enumerator);
        enumerator = StartRoutine(Spin());
    }

    private IEnumerator Spin()
    {
        while (playing)
        {
            // Waiting comes before turning, so the upright pose lasts until the next step. At 3.5
            // degrees a second, a 0.02 second frame adds 0.07 degrees; negative Z makes it
            // clockwise.
            yield return null;
            if (self is not null)
                self.LocalRotation *= Quaternion.CreateFromAxisAngle(
                    -Vector3.UnitZ,
                    rotationSpeed * World.Clock.DeltaTime * MathF.PI / 180f
                );
        }
    }

    private void ResetRotation()
    {
        if (self is not null)
            self.LocalRotation = Quaternion.Identity;
    }
}
