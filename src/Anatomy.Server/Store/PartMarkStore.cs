/*
 * Stores points as JSON text in rows tied to a part by its model_detail number. The row's id is
 * not written into the JSON, so Of hands out both together, while Find gives the JSON alone to a
 * caller that already knows the id.
 */
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Store;

/// <summary>Marked points of a part (names, description, position), kept as their JSON record under the part.</summary>
internal sealed class PartMarkStore(Database database)
{
    /// <summary>Stores a new point, or replaces the one of the same id; gives its id.</summary>
    public long Save(long modelDetail, JObject mark, long? id)
    {
        using var connection = database.Open();
        var text = mark.ToString(Newtonsoft.Json.Formatting.None);
        // The update doubles as the existence test. If it changes no row, control falls through to
        // the insert, which doesn't use the given id: saving under 12 when no row 12 exists
        // returns whatever id the database assigns. Callers must go on with the returned id. An
        // update also moves the point to the part named in this call.
        if (
            id is { } given
            && Database.Execute(
                connection,
                "UPDATE part_marks SET model_detail = $part, mark = $mark WHERE id = $id",
                ("$id", given),
                ("$part", modelDetail),
                ("$mark", text)
            ) == 1
        )
            return given;
        return Database.Scalar(
            connection,
            "INSERT INTO part_marks (model_detail, mark) VALUES ($part, $mark) RETURNING id",
            ("$part", modelDetail),
            ("$mark", text)
        );
    }

    public JObject? Find(long id)
    {
        using var connection = database.Open();
        using var reader = Database
            .Command(connection, "SELECT mark FROM part_marks WHERE id = $id", ("$id", id))
            .ExecuteReader();
        // An unknown id gives null, whereas stored text that doesn't parse would throw.
        return reader.Read() ? JObject.Parse(reader.GetString(0)) : null;
    }

    /// <summary>
    /// Lists points in ascending id order; a part without points gives an empty list, not null.
    /// </summary>
    public List<(long Id, JObject Mark)> Of(long modelDetail)
    {
        using var connection = database.Open();
        using var reader = Database
            .Command(
                connection,
                "SELECT id, mark FROM part_marks WHERE model_detail = $part ORDER BY id",
                ("$part", modelDetail)
            )
            .ExecuteReader();
        var list = new List<(long, JObject)>();
        while (reader.Read())
            list.Add((reader.GetInt64(0), JObject.Parse(reader.GetString(1))));
        return list;
    }

    /// <summary>
    /// False means there was no such point, so a repeated delete is harmless but reports false.
    /// </summary>
    public bool Delete(long id)
    {
        using var connection = database.Open();
        return Database.Execute(connection, "DELETE FROM part_marks WHERE id = $id", ("$id", id)) == 1;
    }
}
