using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Scene;
using Anatomy.Server.Content;

namespace Anatomy.Server.Config;

/// <summary>The binary ".byte" form of a table; nothing opens it.</summary>
public static partial class DataToObject<TTable>
{
    private static List<Dictionary<string, object>> m_TmpConfigs
    {
        get => World.Current.Static<TableCache>().Columns.GetValueOrDefault(typeof(TTable)) ?? [];
        set => World.Current.Static<TableCache>().Columns[typeof(TTable)] = value;
    }

    /// <summary>Reads the columns of a binary table; nothing when it is missing or unreadable.</summary>
    public static List<Dictionary<string, object>>? LoaderTableData(string filePath)
    {
        var path = AssetUtil.GetTableAsset(filePath, false);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!File.Exists(path))
        {
            Log.Error("加载文件路径" + path + "不存在");
            return null;
        }
        var columns = LoaderFile.LoadFromBinary(path);
        if (columns is not null)
            m_TmpConfigs = columns;
        return columns;
    }

    /// <summary>Builds and caches the rows of a binary table; a missing or unreadable one gives no rows.</summary>
    public static void LoaderCatalogData(string filePath)
    {
        var rows = new List<TTable>();
        foreach (var columns in LoaderTableData(filePath) ?? [])
            if (Row(columns, filePath) is { } row)
                rows.Add(row);
        m_TableCache[typeof(TTable)] = rows;
    }

    /// <summary>The routine form: one frame after each row, the list cached at the end.</summary>
    public static IEnumerator LoaderCatalogDataAsync(string filePath)
    {
        var rows = new List<TTable>();
        foreach (var columns in LoaderTableData(filePath) ?? [])
        {
            if (Row(columns, filePath) is { } row)
                rows.Add(row);
            yield return null;
        }
        m_TableCache[typeof(TTable)] = rows;
    }

    /// <summary>A row, or nothing (and an error) when a column holds a value of the wrong kind or size.</summary>
    private static TTable? Row(Dictionary<string, object> columns, string table)
    {
        var row = new TTable();
        try
        {
            row.InitData(columns);
            return row;
        }
        catch (Exception e) when (e is InvalidCastException or OverflowException or FormatException)
        {
            Log.Error(table + "：一行数据无法读取");
            return default;
        }
    }
}
