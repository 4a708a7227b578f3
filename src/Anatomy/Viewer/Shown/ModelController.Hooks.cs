using Anatomy.Server.Config;
using Anatomy.Viewer.Loading;
using Anatomy.Viewer.Parts;
using Anatomy.Viewer.Selection;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    /// <summary>The puzzle takes these parts as its pieces; its manager listens here.</summary>
    public event Action<List<ModelSplit>>? PuzzleStarted;

    /// <summary>The puzzle closes its pieces.</summary>
    public event Action? PuzzleEnded;

    public void OnStartPuzzle()
    {
        CanSplit = false;
        CanChoose = false;
        PuzzleMode = true;
        PuzzleStarted?.Invoke(GetShowModelSplit());
    }

    public void OnEndPuzzle()
    {
        PuzzleMode = false;
        PuzzleEnded?.Invoke();
        OnReset();
        ClosedModelCollect();
        // The parts stay; their bundles are opened again when next asked for.
        ModelBundles.Of(World).UnLoadAll?.Invoke(false);
    }

    public void ClosedModelCollect()
    {
        foreach (var split in SplitDatas.Values)
            split.StopCollectHintShow();
    }

    public void MakeModelHintShow(ModelSplit split) => split.CollectHintShow();

    public void MakeModelHintColsed(ModelSplit split, bool iscorrect) => split.CollectHintColsed(iscorrect);

    public void OnStartQuizzes()
    {
        CanSplit = false;
        CanChoose = true;
        m_OperationMode = OperationMode.SingleMode;
    }

    public void OnEndQuizzes()
    {
        ClosedCorrectModel();
        OnReset();
    }

    /// <summary>The answer tinted at 0.5 among every other part faded to 0.3.</summary>
    public void ShowCorrectModel(ModelInfoData record)
    {
        m_CurrentSelectModel?.SetNoSelect();
        foreach (var split in SplitDatas.Values)
            split.SetThinning(false);
        if (SplitDatas.TryGetValue(record.id, out var answer))
            m_CurrentSelectModel = answer;
        m_CurrentSelectModel?.SetSelect();
    }

    public void ClosedCorrectModel()
    {
        if (m_CurrentSelectModel is { } current)
        {
            current.SetNoSelect();
            selects.Remove(current.ModleId);
            m_CurrentSelectModel = null;
        }
        foreach (var split in SplitDatas.Values)
        {
            split.SetThinning(true);
            split.SetNoSelect();
        }
    }

    /// <summary>Shows one part alone, for a closer look.</summary>
    public void OnModelDetails(long id)
    {
        foreach (var (key, split) in SplitDatas)
            split.Object.SetActive(key == id);
    }

    public void OnClosedModelDetail()
    {
        foreach (var split in SplitDatas.Values)
            split.Object.SetActive(!split.IsHide);
    }

    /// <summary>Selects a shown part by its record and takes it out of the fade and hide lists.</summary>
    public void SearChModel(ModelInfoData record)
    {
        if (!SplitDatas.TryGetValue(record.id, out var split))
            return;
        thins.Remove(split);
        hides.Remove(split);
        SelectModel(split);
    }
}
