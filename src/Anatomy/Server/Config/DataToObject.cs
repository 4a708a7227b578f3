using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api.Json;
using Anatomy.Server.Content;

namespace Anatomy.Server.Config;

/// <summary>
/// Reads a configuration table the first time its row type is asked for and keeps its rows. A table that is missing
/// or does not parse has no rows until the cache is emptied.
/// </summary>
public static partial class DataToObject<TTable>
    where TTable : IDataTable, new()
{
    private static Dictionary<Type, System.Collections.IList> m_TableCache => World.Current.Static<TableCache>().Tables;

    /// <summary>The cache's own list; callers read it and leave it as it is.</summary>
    public static List<TTable> GetTable()
    {
        GetTableData(typeof(TTable));
        return (List<TTable>)m_TableCache[typeof(TTable)];
    }

    public static TTable? GetDataForMatch(Predicate<TTable> match) => GetTable().Find(match);

    public static List<TTable> GetListForMatch(Predicate<TTable> match) => GetTable().FindAll(match);

    /// <summary>The cached rows of this type; nothing for another type, whose rows are not of this one.</summary>
    public static List<TTable>? Item(Type key) =>
        key == typeof(TTable) && m_TableCache.TryGetValue(key, out var l) ? (List<TTable>)l : null;

    /// <summary>Loads the table of a row type unless it is cached; another type's rows are read by its own loader.</summary>
    public static void GetTableData(Type type)
    {
        if (m_TableCache.ContainsKey(type))
            return;
        if (type != typeof(TTable))
        {
            if (
                typeof(IDataTable).IsAssignableFrom(type)
                && !type.IsAbstract
                && type.GetConstructor(Type.EmptyTypes) is not null
            )
                typeof(DataToObject<>).MakeGenericType(type).GetMethod(nameof(GetTableData))!.Invoke(null, [type]);
            return;
        }
        var name = TableName(type);
        m_TableCache[type] = name is null ? new List<TTable>() : LoaderConfigData(name) ?? [];
    }

    public static void LoaderConfigDataInfo(string filePath)
    {
        if (!m_TableCache.ContainsKey(typeof(TTable)))
            m_TableCache[typeof(TTable)] = LoaderConfigData(filePath) ?? [];
    }

    public static void LoaderConfigDataAsync(string filePath) => LoaderConfigDataInfo(filePath);

    /// <summary>Reads the JSON form; nothing when the file is missing or is no array of rows.</summary>
    public static List<TTable>? LoaderConfigData(string filePath)
    {
        var path = AssetUtil.GetTableAsset(filePath, true);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!File.Exists(path))
        {
            Log.Error("加载文件路径" + path + "不存在");
            return null;
        }
        var text = File.ReadAllText(path);
        AppManager.Current?.SendLog(typeof(TTable).FullName + "类型的文件路径：" + filePath + "、文件内容解析");
        if (Rows(text) is not { } rows)
        {
            Log.Error("加载文件路径" + path + "内容无法解析");
            return null;
        }
        AppManager.Current?.SendLog(filePath + "文件内容解析完成");
        return rows;
    }

    /// <summary>
    /// The rows of a JSON array of objects, or null when the text is none. One row of the wrong kind is left out with a
    /// warning, so it costs its own part and not the whole table.
    /// </summary>
    private static List<TTable>? Rows(string text)
    {
        Newtonsoft.Json.Linq.JArray array;
        try
        {
            // Text that looks like a date stays text, as the row's own fields hold it.
            using var reader = new Newtonsoft.Json.JsonTextReader(new StringReader(text))
            {
                DateParseHandling = Newtonsoft.Json.DateParseHandling.None,
            };
            array = Newtonsoft.Json.Linq.JArray.Load(reader);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
        if (array.Any(r => r.Type != Newtonsoft.Json.Linq.JTokenType.Object))
            return null;
        var rows = new List<TTable>(array.Count);
        for (var i = 0; i < array.Count; i++)
            try
            {
                rows.Add(
                    WireJson.FromToken<TTable>(array[i]) ?? throw new Newtonsoft.Json.JsonSerializationException()
                );
            }
            catch (Newtonsoft.Json.JsonException)
            {
                Log.Warning($"{typeof(TTable).Name} 表第{i + 1}行无法读取，已略过");
            }
        return rows;
    }

    public static void Init(int type)
    {
        Release();
        DataToObject<AtModelSection>.GetTable();
    }

    public static void Release() => m_TableCache.Clear();

    private static string? TableName(Type t) =>
        t == typeof(AtDatabaseFmale) ? "AtDatabaseFmale"
        : t == typeof(AtDatabaseMale) ? "AtDatabaseMale"
        : t == typeof(AtModelSection) ? "AtModelSection"
        : t == typeof(AtModleLink) ? "AtModleLink"
        : t == typeof(AtLocalModleLink) ? "AtLocalModleLink"
        : t == typeof(AtCatalog) ? "AtCatalog"
        : null;
}
