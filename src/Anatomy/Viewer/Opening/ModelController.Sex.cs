using Anatomy.Server.Config;
using Anatomy.Viewer.Opening;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    /// <summary>Keeps the full list, shows its parts of the picked sex and resets.</summary>
    public void UpdateSex(List<long> ids)
    {
        m_AllSplitIds = ids;
        var shown = SexManager.Instance.UpdateSex(ids);
        m_CurrentSplitIds = shown;
        ShowModel(shown);
        OnReset();
    }

    /// <summary>Shows the other sex's parts of the last systematic open.</summary>
    public void SwitchSex(Sex sex)
    {
        if (m_AllSplitIds is null || SexManager.Instance.SwicthSex(m_AllSplitIds, sex) is not { } ids)
            return;
        HideAllModel();
        m_CurrentSplitIds = ids;
        ShowModel(ids);
        OnReset();
        OnSexChange?.Invoke();
    }
}
