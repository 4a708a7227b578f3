using Anatomy.Viewer.Parts;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    /// <summary>The shown parts that lie on a selected skin, drawn selected with it though not selected themselves.</summary>
    private List<ModelSplit> litCover = [];

    /// <summary>The shown parts the given parts carry.</summary>
    private IEnumerable<ModelSplit> CarriedBy(IEnumerable<ModelSplit> parts) =>
        parts.SelectMany(p => SkinCover.Carried(p.ModleId)).Select(SplitDatas.GetValueOrDefault).OfType<ModelSplit>();

    /// <summary>
    /// After a change of the selection: what lies on a selected skin takes its highlight, and what lay on a skin no
    /// longer selected goes back to its own look.
    /// </summary>
    private void LightCover()
    {
        var wanted = CarriedBy(selects.Values).Where(s => !selects.ContainsKey(s.ModleId)).Distinct().ToList();
        foreach (var s in litCover.Except(wanted).Where(s => !selects.ContainsKey(s.ModleId)))
            s.SetNoSelect();
        foreach (var s in wanted.Except(litCover))
            s.SetSelect();
        litCover = wanted;
    }
}
