/*
 * Shows a text, holds it, then fades the canvas group out in a routine. OpenView sets the text and
 * restarts the fade through Paly, so a text that arrives during a fade gets its full time.
 * UpdateContent alone changes the words and leaves the fade as it is.
 */
using System.Collections;
using Anatomy.Frame.Views;
using Anatomy.Platform.Routines;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Dialogs.Hit;

/// <summary>The in-app toast: shows a text at full strength, waits, then fades out.</summary>
public sealed class HitView_App : BaseView
{
    public const string Path = "HitView_App";

    public Text Content = null!;
    public CanvasGroup CanvasGroup = null!;
    public float alpha0;
    public float alphaSpeed = 3.5f;
    public float waitTime = 1.2f;

    private Routine? enumerator;

    public void OpenView(string text)
    {
        UpdateContent(text);
        Paly();
    }

    public void UpdateContent(string text) => Content.Value = text;

    /// <summary>Restarts the fade from full strength.</summary>
    public void Paly()
    {
        // Two routines writing the same alpha would fight, so the earlier one ends first.
        StopRoutine(enumerator);
        enumerator = StartRoutine(Fade());
    }

    private IEnumerator Fade()
    {
        alpha0 = 0;
        CanvasGroup.Alpha = 1;
        CanvasGroup.BlocksRaycasts = false;
        yield return Wait.Seconds(waitTime);
        while (MathF.Abs(CanvasGroup.Alpha - alpha0) > 0.01f)
        {
            // Each frame takes a share of what is left: at speed 3.5 and 0.02 s the share is 0.07,
            // so alpha goes 1, 0.93, 0.865. The clamp stops a long frame from overshooting.
            CanvasGroup.Alpha += (alpha0 - CanvasGroup.Alpha) * Math.Clamp(alphaSpeed * World.Clock.DeltaTime, 0, 1);
            yield return null;
        }
        // The loop ends within 0.01 of the target, so the last trace is removed here.
        CanvasGroup.Alpha = 0;
    }
}
