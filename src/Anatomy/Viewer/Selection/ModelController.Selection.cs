/*
 * Keeps the set of selected parts and their highlight in step, and tells the panels about it. A
 * tap arrives at SelectModel with a part and goes to SelectSingle or SelectMultiple by mode; the
 * id-based overloads serve callers that select without a tap. The selects map holds the selection
 * by part id, while m_CurrentSelectModel remembers the part last picked in single mode. LightCover
 * compares the covered parts with selects, so it has to run after the map has its final content.
 */
using Anatomy.Viewer.Parts;
using Anatomy.Viewer.Selection;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    /// <summary>The tool card's multiple toggle; the selection stays as it is.</summary>
    public OperationMode OperationMode
    {
        set
        {
            if (value != m_OperationMode)
                m_OperationMode = value;
        }
    }

    public OperationMode CurrentOperationMode => m_OperationMode;

    /// <summary>The selection, in the order parts were added.</summary>
    public IReadOnlyCollection<ModelSplit> SelectedModels => selects.Values;

    /// <summary>
    /// A null part is ignored and does not clear the selection; that is what CancelSelectModel is
    /// for.
    /// </summary>
    public void SelectModel(ModelSplit? split)
    {
        if (split is null)
            return;
        if (m_OperationMode == OperationMode.MultipleMode)
            SelectMultiple(split);
        else
            SelectSingle(split);
        LightCover();
    }

    /// <summary>
    /// Single mode also forgets the current part and reports a null record. Multiple mode empties
    /// only the map, so m_CurrentSelectModel can outlive its selection.
    /// </summary>
    public void CancelSelectModel()
    {
        if (m_OperationMode == OperationMode.SingleMode)
            ClearSelection();
        else
            ClearSelects();
        LightCover();
        ActiveModelToolEvent?.Invoke(false);
        if (m_OperationMode == OperationMode.SingleMode)
            SlectModel?.Invoke(null);
    }

    /// <summary>The structure trees' select or deselect of shown parts; no events.</summary>
    public void SelectModel(List<long> ids, bool isSelect)
    {
        // Walking the loaded parts rather than the ids drops ids that have no part here.
        var wanted = ids.ToHashSet();
        foreach (var split in SplitDatas.Values.Where(s => wanted.Contains(s.ModleId)).ToList())
        {
            if (isSelect)
            {
                split.SetSelect();
                AddSelect(split);
            }
            else
            {
                split.SetNoSelect();
                selects.Remove(split.ModleId);
            }
        }
        LightCover();
    }

    public void UnSelectModel(List<long> ids)
    {
        foreach (var id in ids)
            if (SplitDatas.TryGetValue(id, out var split))
            {
                split.SetNoSelect();
                selects.Remove(id);
            }
        LightCover();
    }

    /// <summary>
    /// Adds to the selection in either mode, without clearing it first and without raising events.
    /// </summary>
    public void SelectModel(long id)
    {
        if (SplitDatas.TryGetValue(id, out var split))
        {
            split.SetSelect();
            AddSelect(split);
        }
        LightCover();
    }

    /// <summary>
    /// Replaces the selection: the cancel raises its events first, then the parts are added
    /// silently. An empty list therefore just clears.
    /// </summary>
    public void SelectModel(List<long> ids)
    {
        CancelSelectModel();
        foreach (var id in ids)
            SelectModel(id);
    }

    public void CancelSelectModel(List<ModelSplit> splits)
    {
        foreach (var split in splits)
        {
            split.SetNoSelect();
            selects.Remove(split.ModleId);
        }
        LightCover();
    }

    /// <summary>
    /// Changes the map only; the part's look and the covered parts stay as they are until something
    /// else redraws them.
    /// </summary>
    public void AddSelectModel(long id)
    {
        if (SplitDatas.TryGetValue(id, out var split))
            AddSelect(split);
    }

    public void RemoveSelectModel(long id) => selects.Remove(id);

    private void SelectSingle(ModelSplit split)
    {
        // The tapped part counts as selected only while it still is; multiple mode may have let it go.
        if (m_CurrentSelectModel == split && selects.ContainsKey(split.ModleId))
        {
            ClearSelection();
            ActiveModelToolEvent?.Invoke(false);
            SlectModel?.Invoke(null);
            return;
        }
        // Parts chosen in multiple mode or from a structure tree go too, not only the last tapped one.
        ClearSelection();
        // Set after ClearSelection, which would null it again.
        m_CurrentSelectModel = split;
        split.SetSelect();
        AddSelect(split);
        ActiveModelToolEvent?.Invoke(true);
        if (split.ModelInfoData is { } record)
            DisplayModelInfoEvent?.Invoke(record, false);
        // Raised even when the part has no record, with null, unlike the info event above.
        SlectModel?.Invoke(split.ModelInfoData);
    }

    private void SelectMultiple(ModelSplit split)
    {
        // Remove tells whether the part was selected, which makes each tap a toggle.
        if (selects.Remove(split.ModleId))
            split.SetNoSelect();
        else
        {
            split.SetSelect();
            AddSelect(split);
        }
        if (selects.Count == 0)
        {
            ActiveModelToolEvent?.Invoke(false);
            return;
        }
        ActiveModelToolEvent?.Invoke(true);
        // The info shows the first selected part, and the flag says whether there are more.
        // Tapping A then B shows A with true; tapping A again leaves B with false.
        if (selects.Values.First().ModelInfoData is { } first)
            DisplayModelInfoEvent?.Invoke(first, selects.Count > 1);
    }

    /// <summary>Every selected part, the single one included, goes back to its unselected look.</summary>
    private void ClearSelection()
    {
        // Handled apart from the map because the current part may be missing from it:
        // ShowCorrectModel sets it without adding it.
        m_CurrentSelectModel?.SetNoSelect();
        m_CurrentSelectModel = null;
        ClearSelects();
    }

    private void ClearSelects()
    {
        // The looks are reset before the map is emptied, since it is the only list of which parts
        // to reset.
        foreach (var s in selects.Values)
            s.SetNoSelect();
        selects.Clear();
    }

    private void AddSelect(ModelSplit? split)
    {
        // TryAdd keeps an existing entry, so selecting a part twice is harmless.
        if (split is not null)
            selects.TryAdd(split.ModleId, split);
    }
}
