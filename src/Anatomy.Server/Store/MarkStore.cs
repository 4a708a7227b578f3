using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Store;

/// <summary>Model annotations (type 1) and slice labels (type 2), kept in their server form under a resource id.</summary>
internal sealed class MarkStore(Database database)
{
    public long IssueId()
    {
        using var connection = database.Open();
        return Database.Scalar(
            connection,
            "INSERT INTO mark_ids (issued) VALUES ($now) RETURNING id",
            ("$now", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())
        );
    }

    /// <summary>Stores a new record under the id the client was given, or a fresh one when that id is not free.</summary>
    public long Add(int type, string resourceId, long coursewareId, JObject form, long? givenId)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        var free =
            givenId is { } id
            && Database.Scalar(
                connection,
                "SELECT count(*) FROM mark_ids WHERE id = $id AND id NOT IN (SELECT id FROM marks)",
                ("$id", id)
            ) == 1;
        var markId = free
            ? givenId!.Value
            : Database.Scalar(
                connection,
                "INSERT INTO mark_ids (issued) VALUES ($now) RETURNING id",
                ("$now", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())
            );
        Database.Execute(
            connection,
            "INSERT INTO marks (id, type, resource_id, courseware_id, form) VALUES ($id, $type, $resource, $courseware, $form)",
            ("$id", markId),
            ("$type", type),
            ("$resource", resourceId),
            ("$courseware", coursewareId),
            ("$form", form.ToString(Newtonsoft.Json.Formatting.None))
        );
        transaction.Commit();
        return markId;
    }

    /// <summary>Replaces a record's form; without a courseware the stored one stays.</summary>
    public bool Edit(long id, int type, string resourceId, long? coursewareId, JObject form)
    {
        using var connection = database.Open();
        return Database.Execute(
                connection,
                "UPDATE marks SET resource_id = $resource, courseware_id = COALESCE($courseware, courseware_id), form = $form WHERE id = $id AND type = $type",
                ("$id", id),
                ("$type", type),
                ("$resource", resourceId),
                ("$courseware", coursewareId),
                ("$form", form.ToString(Newtonsoft.Json.Formatting.None))
            ) == 1;
    }

    public bool Delete(long id, int type)
    {
        using var connection = database.Open();
        return Database.Execute(
                connection,
                "DELETE FROM marks WHERE id = $id AND type = $type",
                ("$id", id),
                ("$type", type)
            ) == 1;
    }

    /// <summary>Deletes the records under a resource, of one type and one id when they are given; gives the count.</summary>
    public int DeleteUnder(string resourceId, int? type, long? id)
    {
        using var connection = database.Open();
        return Database.Execute(
            connection,
            "DELETE FROM marks WHERE resource_id = $resource AND ($type IS NULL OR type = $type) AND ($id IS NULL OR id = $id)",
            ("$resource", resourceId),
            ("$type", type),
            ("$id", id)
        );
    }

    /// <summary>The records of a type under one resource, or under every resource when none is given.</summary>
    public List<(long Id, JObject Form)> List(int type, string? resourceId)
    {
        using var connection = database.Open();
        using var reader = Database
            .Command(
                connection,
                "SELECT id, form FROM marks WHERE type = $type AND ($resource IS NULL OR resource_id = $resource) ORDER BY id",
                ("$type", type),
                ("$resource", resourceId)
            )
            .ExecuteReader();
        var list = new List<(long, JObject)>();
        while (reader.Read())
            list.Add((reader.GetInt64(0), JObject.Parse(reader.GetString(1))));
        return list;
    }
}
