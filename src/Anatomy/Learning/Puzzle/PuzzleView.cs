/*
 * Shows a running puzzle's clock and counters and starts and ends the puzzle with the screen.
 * OpenView resets the clock, the model and the camera, then has ResolutionManager make the pieces
 * and fill the tray. From then on OnUpdate polls the manager's counts each frame, and it stops
 * itself through isStart once all the pieces are placed.
 */
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;

namespace Anatomy.Learning.Puzzle;

/// <summary>The puzzle screen: the difficulty, the running clock and the counters; back ends the puzzle.</summary>
public sealed class PuzzleView : VGUIView<PuzzleModel>
{
    public const string Path = "PuzzleView";

    public Button backBtn = null!;
    public Text titleLabel = null!;
    public Text timeLabel = null!;
    public Text totalNumLabel = null!;
    public Text errorNumLabel = null!;
    /// <summary>
    /// Seconds played, summed from frame times; hh, mm and ss are derived from it.
    /// </summary>
    public float timer;
    public bool isStart;
    public int hh;
    public int mm;
    public int ss;

    /// <summary>The line that asks for the next piece.</summary>
    private SceneObject? Hint => Object.Transform.Find("Hint")?.Object;

    public override void Init() => backBtn.OnClick.AddListener(CloseView);

    public override void OpenView(PuzzleModel model)
    {
        base.OpenView(model);
        SetInfo(model.power);
        UIManager.Instance.CloseAll();
        ModelController.Instance.OnReset();
        CameraController.Instance.OnReset();
        var puzzle = ResolutionManager.Instance;
        // StartCollect makes the pieces that LoadSelectModel draws from, so this order must hold.
        puzzle.StartCollect();
        puzzle.LoadSelectModel();
    }

    public void SetInfo(ResolutionDifficultyPower power)
    {
        timer = 0;
        isStart = true;
        // A solved puzzle hides the hint, so a new one has to show it again.
        Hint?.SetActive(true);
        if (Difficulty.Title(power) is { } title)
            titleLabel.Value = title;
    }

    public override void CloseView()
    {
        base.CloseView();
        ModelController.Instance.OnEndPuzzle();
    }

    protected override void OnUpdate()
    {
        if (!isStart)
            return;
        var puzzle = ResolutionManager.Instance;
        errorNumLabel.Value = puzzle.ErrNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        totalNumLabel.Value = string.Format("{0}/{1}", puzzle.SureNumber, puzzle.AllNumber);
        // Both counts are 0 while there are no pieces, and without the first test 0 of 0 would
        // pass as solved. The labels are written before this point, so the last piece still shows
        // in the total.
        if (puzzle.AllNumber > 0 && puzzle.SureNumber >= puzzle.AllNumber)
        {
            // Solved: the clock keeps the time it took, and no piece is left to drag.
            isStart = false;
            Hint?.SetActive(false);
            return;
        }
        timer += World.Clock.DeltaTime;
        ShowTime();
    }

    /// <summary>The clock as hours, minutes and seconds.</summary>
    public void ShowTime()
    {
        // Casts drop the fractions: 3725.8 seconds gives 1 hour, 125.8 / 60 = 2 minutes and 5
        // seconds, shown as 01:02:05.
        hh = (int)(timer / 3600);
        mm = (int)(timer % 3600 / 60);
        ss = (int)(timer % 60);
        timeLabel.Value = string.Format("{0:D2}:{1:D2}:{2:D2}", hh, mm, ss);
    }
}
