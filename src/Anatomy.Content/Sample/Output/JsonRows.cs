using Newtonsoft.Json;

namespace Anatomy.Content.Sample.Output;

/// <summary>Writes a table as a JSON array with one row a line, the way the tables are kept.</summary>
internal static class JsonRows
{
    public static string Write(IEnumerable<object> rows) =>
        "[\n" + string.Join(",\n", rows.Select(r => JsonConvert.SerializeObject(r, Formatting.None))) + "\n]\n";
}
