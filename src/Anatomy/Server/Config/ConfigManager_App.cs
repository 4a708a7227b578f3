using Anatomy.Frame.Logging;
using Anatomy.Platform.Scene;

namespace Anatomy.Server.Config;

/// <summary>Part records by id, built once from the part table and shared.</summary>
public sealed class ConfigManager_App
{
    private readonly Dictionary<long, ModelInfoData> m_ModelSections = [];
    private Dictionary<long, AtModelSection>? _rowsById;

    public static ConfigManager_App Instance => World.Current.Static<ConfigManager_App>();

    public ModelInfoData? GetModelSplitById(long id)
    {
        if (m_ModelSections.TryGetValue(id, out var known))
            return known;
        // An index of the first row of each id, so repeated look-ups do not search the table.
        _rowsById ??= Index(DataToObject<AtModelSection>.GetTable());
        if (!_rowsById.TryGetValue(id, out var row))
        {
            Log.Error(string.Format("AtModelSection 表中没有当前{0}", id));
            return null;
        }
        return m_ModelSections[id] = ModelInfoData.Copy(row);
    }

    /// <summary>The first row of each id; a row without a part name names no object and is left out with a warning.</summary>
    private static Dictionary<long, AtModelSection> Index(List<AtModelSection> rows)
    {
        var byId = new Dictionary<long, AtModelSection>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].name is null)
            {
                Log.Warning($"AtModelSection 表第{i + 1}行无法读取：id {rows[i].id} 没有 name");
                continue;
            }
            byId.TryAdd(rows[i].id, rows[i]);
        }
        return byId;
    }

    public void Init(int? type) => DataToObject<AtModelSection>.Init(type ?? 0);

    public void Release()
    {
        m_ModelSections.Clear();
        _rowsById = null;
        DataToObject<AtModelSection>.Release();
    }
}
