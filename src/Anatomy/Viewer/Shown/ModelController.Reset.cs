/*
 * Returns the shown parts to their loaded state or empties the shown set, and pauses the
 * controller and camera for a screenshot. OnReset sets the mode flags, has OnModelsReset put the
 * parts home, then frames the camera and tells the listeners. Both clearing methods read the
 * hides, thins and selects collections to restore the parts' own state, so the collections are
 * cleared only afterwards.
 */
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Selection;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    /// <summary>Everything back to the home state, the camera re-framed at angles (0, 0), the tool card closed.</summary>
    public void OnReset()
    {
        CanSplit = false;
        CanChoose = !PuzzleMode;
        m_OperationMode = OperationMode.SingleMode;
        OnModelsReset();
        // Has to follow OnModelsReset: the frame is measured from the meshes, so parts still moved
        // or hidden would give a different box.
        RestModelPos();
        ResetModelToolEvent?.Invoke();
        ActiveModelToolEvent?.Invoke(false);
    }

    /// <summary>Every shown part home: load-time colours, default look, home pose, shown, unselected; no ghost.</summary>
    public void OnModelsReset()
    {
        foreach (var split in SplitDatas.Values)
        {
            split.RestColor();
            split.Eliminate();
            split.Transform.LocalPosition = split.SplitData.Pos;
            split.Transform.LocalEulerAngles = split.SplitData.Rot;
            if (thins.Contains(split))
                split.SetThinning(true);
            if (hides.Contains(split))
            {
                split.Object.SetActive(true);
                split.IsHide = false;
            }
            if (selects.ContainsKey(split.ModleId))
                split.SetNoSelect();
        }
        // Emptied after the loop, because its tests read these collections to decide which parts
        // to restore.
        selects.Clear();
        hides.Clear();
        thins.Clear();
        m_CurrentSelectModel = null;
        LightCover();
        RemoveAlikeModel();
        RaiseShownChanged();
    }

    /// <summary>Empties the shown set as the viewer closes.</summary>
    public void OnModelNone()
    {
        // Only the flag is reset, since the loop over SplitDatas below switches the objects off
        // anyway.
        foreach (var split in hides)
            split.IsHide = false;
        foreach (var split in thins)
            split.SetThinning(true);
        hides.Clear();
        thins.Clear();
        foreach (var split in SplitDatas.Values)
            split.Object.SetActive(false);
        foreach (var split in selects.Values)
            split.SetNoSelect();
        SplitDatas.Clear();
        infoDatas.Clear();
        selects.Clear();
        m_CurrentSelectModel = null;
        LightCover();
    }

    public void ActiveSelf(bool active) => Enabled = active;

    public void OnStartScreenShot()
    {
        Enabled = false;
        CameraController.Instance.ActiveCamera(false);
    }

    public void OnEndScreenShot()
    {
        Enabled = true;
        CameraController.Instance.ActiveCamera(true);
    }
}
