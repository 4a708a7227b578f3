using Anatomy.Server.Api.Marks;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    /// <summary>Every shown part's id, name, world position and hidden flag, as an annotation stores them.</summary>
    public List<ModelDetailInfo> GetModelDetailInfos() =>
        [
            .. SplitDatas.Values.Select(s => new ModelDetailInfo
            {
                modelDetail = s.ModleId,
                modelDetailName = s.ModelInfoData?.chName ?? "",
                modelPosition = new PositionData(s.Transform.Position),
                isHide = s.IsHide,
            }),
        ];

    /// <summary>
    /// Puts the shown parts back as a snapshot recorded them: hidden or shown, with the hide list kept in step, and
    /// where they stood. Parts the snapshot does not name, and names no longer shown, are left alone.
    /// </summary>
    public void OnShowDimension(List<ModelDetailInfo>? infos)
    {
        var byId = new Dictionary<long, ModelDetailInfo>();
        foreach (var info in infos ?? [])
            if (info is not null)
                byId.TryAdd(info.modelDetail, info);
        foreach (var (id, split) in SplitDatas)
        {
            if (!byId.TryGetValue(id, out var entry))
                continue;
            split.IsHide = entry.isHide;
            split.Object.SetActive(!entry.isHide);
            if (entry.isHide && !hides.Contains(split))
                hides.Add(split);
            else if (!entry.isHide)
                hides.Remove(split);
            split.Transform.Position = (
                entry.modelPosition ?? new PositionData(split.Transform.Position)
            ).GetPosition();
        }
    }
}
