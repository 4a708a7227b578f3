using Anatomy.Platform.Rendering;
using Anatomy.Viewer.Parts;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    /// <summary>False fades the selected parts with what lies on them, true shows them normally again.</summary>
    public void ThinningOrShowSelectModel(bool value) => Fade(WithCarried(Selected()), value);

    /// <summary>False fades every shown part that is not selected, true brings them back.</summary>
    public void ThinningOrShowOtherModel(bool value) => Fade(Others(), value);

    /// <summary>
    /// False hides the selected parts (they stay selected) with what lies on them, true shows them again.
    /// </summary>
    public void ClosedOrShowSelect(bool value) => Hide(WithCarried(Selected()), value);

    public void ClosedOrShowOtherModel(bool value) => Hide(Others(), value);

    public void OnDye(Color color)
    {
        foreach (var s in selects.Values)
            s.SetColor(color);
    }

    public void SetColor(Color color)
    {
        foreach (var s in selects.Values)
            s.UseColor(color);
    }

    public void OnRestColor()
    {
        foreach (var s in selects.Values)
            s.RestColor();
    }

    public bool GetSelectHaveThing() => selects.Values.Any(thins.Contains);

    public bool GetSelectHaveHide() => selects.Values.Any(hides.Contains);

    public bool GetOtherHaveThin() => thins.Any(s => !selects.ContainsValue(s));

    public bool GetOtherHaveHide() => hides.Any(s => !selects.ContainsValue(s));

    public bool GetSelectThing() => selects.Values.Any(s => s.IsThinning);

    /// <summary>Whether the selected parts (or the others) are there and all faded, as the card's toggle shows.</summary>
    public bool AllFaded(bool selected) => AllOf(selected ? Selected() : Others(), thins.Contains);

    /// <summary>Whether the selected parts (or the others) are there and all hidden.</summary>
    public bool AllHidden(bool selected) => AllOf(selected ? Selected() : Others(), hides.Contains);

    public IReadOnlyList<ModelSplit> FadedModels => thins;

    public IReadOnlyList<ModelSplit> HiddenModels => hides;

    private List<ModelSplit> Selected() => [.. selects.Values];

    /// <summary>The shown parts neither selected nor lying on a selected skin.</summary>
    private List<ModelSplit> Others()
    {
        var own = WithCarried(Selected()).ToHashSet();
        return [.. SplitDatas.Values.Where(s => !own.Contains(s))];
    }

    private List<ModelSplit> WithCarried(List<ModelSplit> parts) => [.. parts.Concat(CarriedBy(parts)).Distinct()];

    private static bool AllOf(List<ModelSplit> parts, Func<ModelSplit, bool> test) =>
        parts.Count > 0 && parts.All(test);

    private void Fade(List<ModelSplit> parts, bool show)
    {
        foreach (var s in parts)
        {
            if (show && thins.Remove(s))
                s.SetThinning(true);
            else if (!show && !thins.Contains(s))
            {
                s.SetThinning(false);
                thins.Add(s);
            }
        }
    }

    private void Hide(List<ModelSplit> parts, bool show)
    {
        foreach (var s in parts)
        {
            if (show && hides.Remove(s))
            {
                s.Object.SetActive(true);
                s.IsHide = false;
            }
            else if (!show && !hides.Contains(s))
            {
                s.Object.SetActive(false);
                s.IsHide = true;
                hides.Add(s);
            }
        }
        RaiseShownChanged();
    }
}
