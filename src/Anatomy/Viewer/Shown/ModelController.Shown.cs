/*
 * Adds parts to the shown set, removes them from it and answers what is on screen. AddModel looks
 * up the record and model of an id and enters them in SplitDatas and infoDatas; AddModelShow and
 * RemoveModelShow wrap such a change with the m_CurrentSplitIds list and a new camera frame.
 * Whether a shown part counts as hidden is decided by the hides list, which the queries go through
 * in Unhidden.
 */
using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Server.Config;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Parts;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    /// <summary>The structure trees' add (true) or remove (false or none) of parts, with what lies on them.</summary>
    public void AddOrRemoveModel(List<long> ids, bool? isShow = null)
    {
        // Widened before the branch, so that removing the skin also removes what lies on it.
        ids = SkinCover.With(ids);
        if (isShow == true)
            AddModelShow(ids);
        else
            RemoveModelShow(ids);
        // Raised here because neither AddModelShow nor RemoveModelShow raises it.
        RaiseShownChanged();
    }

    /// <summary>The shown parts that are not hidden.</summary>
    public List<ModelSplit> ShowModelSplits => [.. Unhidden()];

    /// <summary>The records of the shown parts that are not hidden.</summary>
    public List<ModelInfoData> ShowModelDatas => [.. Unhidden().Select(s => s.ModelInfoData).OfType<ModelInfoData>()];

    public List<ModelInfoData> GetSections()
    {
        var list = ShowModelDatas;
        World.Log.Info("获取模型测试：" + list.Count);
        return list;
    }

    /// <summary>
    /// Counts parts without a ModelInfoData too, which GetSections leaves out, so the two lists can
    /// differ in length.
    /// </summary>
    public List<long> GetSectionIds()
    {
        var list = Unhidden().Select(s => s.ModleId).ToList();
        World.Log.Info("获取模型测试：" + list.Count);
        return list;
    }

    /// <summary>Every shown part, hidden ones included.</summary>
    public List<ModelSplit> GetShowModelSplit() => [.. SplitDatas.Values];

    public ModelSplit? GetCurrentSelectModel() => m_CurrentSelectModel;

    public void DeselectModel()
    {
        if (m_CurrentSelectModel is not { } split)
            return;
        split.SetNoSelect();
        selects.Remove(split.ModleId);
        m_CurrentSelectModel = null;
        LightCover();
    }

    public void AddModelShow(List<long> ids)
    {
        // Keeps the order and drops repeats: adding 5, 5, 7 to a list holding 7 gives 7, 5.
        m_CurrentSplitIds ??= [];
        foreach (var id in ids)
            if (!m_CurrentSplitIds.Contains(id))
                m_CurrentSplitIds.Add(id);
        AddModel(ids);
        // Comes after AddModel so that the new parts' meshes are in the measured bounds.
        RestModelPos();
        CameraController.Instance.OnReset();
    }

    /// <summary>Shows parts, hidden ones too, without touching their display state or the fade list.</summary>
    public void AddModel(List<long> ids)
    {
        foreach (var id in ids)
        {
            // An id without a record or a model is logged and skipped; the rest of the list is
            // still shown.
            if (ConfigManager_App.Instance.GetModelSplitById((int)id) is not { } record)
            {
                World.Log.Info("目录数据出错" + id);
                continue;
            }
            if (GetModelSplit(record.name) is not { } split)
            {
                World.Log.Info("没有模型模型：" + record.name);
                continue;
            }
            split.Object.SetActive(true);
            // A part on screen is hidden no longer, whoever hid it, and a removal's hidden flag goes with it.
            hides.Remove(split);
            split.IsHide = false;
            split.SetModelInfo(record);
            // TryAdd keeps an existing entry, so adding a part that is already shown does not
            // throw.
            SplitDatas.TryAdd(record.id, split);
            infoDatas.TryAdd(id, record);
        }
    }

    public void AddModel(List<int> ids) => AddModel([.. ids.Select(i => (long)i)]);

    public void RemoveModelShow(List<long> ids)
    {
        foreach (var id in ids)
        {
            if (!SplitDatas.TryGetValue(id, out var split))
                continue;
            if (thins.Remove(split))
                split.SetThinning(false);
            // The flag stays true on the removed part until AddModel clears it.
            if (hides.Remove(split))
                split.IsHide = true;
            if (selects.Remove(id))
            {
                split.SetNoSelect();
                split.RestColor();
            }
            split.Object.SetActive(false);
            SplitDatas.Remove(id);
        }
        // A second pass over all the ids, because the first skips those not in SplitDatas, and
        // their records and list entries must go too.
        foreach (var id in ids)
        {
            infoDatas.Remove(id);
            m_CurrentSplitIds?.Remove(id);
        }
        LightCover();
        RestModelPos();
        CameraController.Instance.OnReset();
    }

    /// <summary>Frames the camera on everything shown below the controller.</summary>
    public void RestModelPos()
    {
        (size_Main, center_Main) = ShownBounds();
        CameraController.Instance.ChangeTargetPos(size_Main, center_Main);
    }

    /// <summary>
    /// Evaluated lazily over SplitDatas and hides, so callers copy the result into a list before
    /// either changes.
    /// </summary>
    private IEnumerable<ModelSplit> Unhidden() => SplitDatas.Values.Where(s => !hides.Contains(s));

    private (Vector3 Size, Vector3 Center) ShownBounds()
    {
        // Starts as null rather than a box at the origin: one part from x = 4 to 6 gives centre 5,
        // where a box begun at 0 would give 3.
        Bounds? all = null;
        foreach (var r in Object.GetComponentsInChildren<MeshRenderer>())
        {
            // The dragged object is left out so that it does not stretch the frame.
            if (!r.IsLive || r.Object == dragModel)
                continue;
            var b = r.Bounds;
            if (all is { } a)
            {
                a.Encapsulate(b);
                all = a;
            }
            else
                all = b;
        }
        // With nothing to measure, size and centre are both zero.
        return all is { } box ? (box.Size, box.Center) : (Vector3.Zero, Vector3.Zero);
    }
}
