/*
 * Appends exam records to one table and reads them all back. Add keeps the whole record as compact
 * JSON and copies five of its figures into columns; List rebuilds its answer from the JSON alone,
 * so those columns don't affect what it returns.
 */
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Store;

/// <summary>Exam records as the module sends them, with their key figures in columns.</summary>
internal sealed class ExamStore(Database database)
{
    /// <summary>
    /// A missing or null figure is stored as 0, but text that is no number makes the cast throw
    /// before the insert runs.
    /// </summary>
    public long Add(JObject record)
    {
        using var connection = database.Open();
        return Database.Scalar(
            connection,
            """
            INSERT INTO exams (courseware_id, model_id, score, start_time, commit_time, record)
            VALUES ($courseware, $model, $score, $start, $commit, $record) RETURNING id
            """,
            ("$courseware", (long?)record["coursewareId"] ?? 0),
            ("$model", (long?)record["modelId"] ?? 0),
            ("$score", (int?)record["score"] ?? 0),
            ("$start", (long?)record["startTime"] ?? 0),
            ("$commit", (long?)record["commitTime"] ?? 0),
            ("$record", record.ToString(Newtonsoft.Json.Formatting.None))
        );
    }

    public List<JObject> List()
    {
        using var connection = database.Open();
        using var reader = Database.Command(connection, "SELECT record FROM exams ORDER BY id").ExecuteReader();
        var list = new List<JObject>();
        while (reader.Read())
            list.Add(JObject.Parse(reader.GetString(0)));
        return list;
    }
}
