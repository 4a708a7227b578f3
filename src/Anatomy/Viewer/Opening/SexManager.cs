using Anatomy.Frame.Singletons;
using Anatomy.Server.Config;

namespace Anatomy.Viewer.Opening;

/// <summary>
/// The male/female filter. A record's sex is 1 for male only, 0 for female only and 2 for both; a model shows as male
/// when any of its parts is male only, else as female when any is female only.
/// </summary>
public sealed class SexManager : Singleton<SexManager>
{
    private const int MaleOnly = 1;
    public const int FemaleOnly = 0;
    private const int Both = 2;

    private Sex m_Sex = Sex.none;

    /// <summary>Raised with the sex a systematic open picked, so the model screen sets its toggles quietly.</summary>
    public event Action<Sex>? UpdateSexEvent;

    public Sex Sex => m_Sex;

    /// <summary>Picks the sex of a full id list and returns the ids of that sex, in record order.</summary>
    public List<long> UpdateSex(List<long> ids)
    {
        var records = Records(ids);
        m_Sex =
            records.Any(r => r.sex == MaleOnly) ? Sex.human
            : records.Any(r => r.sex == FemaleOnly) ? Sex.women
            : Sex.human;
        UpdateSexEvent?.Invoke(m_Sex);
        return Filter(records, m_Sex);
    }

    /// <summary>The ids of the other sex; none when that sex is already shown.</summary>
    public List<long>? SwicthSex(List<long> ids, Sex sex)
    {
        if (sex == m_Sex)
            return null;
        m_Sex = sex;
        return Filter(Records(ids), sex);
    }

    private static List<ModelInfoData> Records(List<long> ids) =>
        [.. ids.Select(id => ConfigManager_App.Instance.GetModelSplitById((int)id)).OfType<ModelInfoData>()];

    private static List<long> Filter(List<ModelInfoData> records, Sex sex)
    {
        var own = sex == Sex.women ? FemaleOnly : MaleOnly;
        return [.. records.Where(r => r.sex == own || r.sex == Both).Select(r => r.id)];
    }
}
