namespace Anatomy.Server.Config;

/// <summary>A row of a configuration table; the binary form fills it from a map of columns.</summary>
public abstract class IDataTable
{
    public abstract void InitData(Dictionary<string, object> columns);

    protected static int Int(Dictionary<string, object> c, string k) =>
        c.TryGetValue(k, out var v) ? Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) : 0;

    protected static long Long(Dictionary<string, object> c, string k) =>
        c.TryGetValue(k, out var v) ? Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) : 0;

    protected static string Text(Dictionary<string, object> c, string k) =>
        c.TryGetValue(k, out var v) ? Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";
}
