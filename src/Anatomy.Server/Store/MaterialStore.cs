/*
 * Records uploaded materials in a table and lists them, all or by parent. Add and Read both build
 * the same Material shape, filling the organisation ids with 0 and the user with the server's one
 * fixed id, as none of these has a column. Only rows are handled here; the files behind the
 * addresses are not touched.
 */
using Microsoft.Data.Sqlite;

namespace Anatomy.Server.Store;

/// <summary>Materials the learner uploaded: the stored file's address with the names the upload gave it.</summary>
internal sealed class MaterialStore(Database database)
{
    public sealed record Material(
        long id,
        int mainOrgId,
        int orgId,
        long userId,
        string resourceName,
        string modelName,
        string imageName,
        string subjectName,
        string resourceUrl,
        string iconUrl,
        int type
    );

    /// <summary>
    /// Read depends on this order. The parent id is left out, so it can be filtered on but doesn't
    /// come back in a Material.
    /// </summary>
    private const string Columns =
        "id, resource_name, model_name, image_name, subject_name, resource_url, icon_url, type";

    /// <summary>
    /// The names come from a lookup by fixed keys, and keys other than the five used here are
    /// dropped.
    /// </summary>
    public Material Add(long pid, IReadOnlyDictionary<string, string> names, string resourceUrl, int type)
    {
        using var connection = database.Open();
        var id = Database.Scalar(
            connection,
            """
            INSERT INTO materials (pid, resource_name, model_name, image_name, subject_name, resource_url, icon_url, type)
            VALUES ($pid, $resource, $model, $image, $subject, $url, $icon, $type) RETURNING id
            """,
            ("$pid", pid),
            ("$resource", Name(names, "resourceName")),
            ("$model", Name(names, "modelName")),
            ("$image", Name(names, "imageName")),
            ("$subject", Name(names, "subjectName")),
            ("$url", resourceUrl),
            ("$icon", Name(names, "iconUrl")),
            ("$type", type)
        );
        // Built from the same arguments as the row rather than read back, so a change to what is
        // inserted must be repeated here, or the answer to an upload will differ from later
        // listings.
        return new Material(
            id,
            0,
            0,
            LocalServer.UserId,
            Name(names, "resourceName"),
            Name(names, "modelName"),
            Name(names, "imageName"),
            Name(names, "subjectName"),
            resourceUrl,
            Name(names, "iconUrl"),
            type
        );
    }

    /// <summary>Every material, or those below one parent, oldest first.</summary>
    public List<Material> List(long? pid)
    {
        using var connection = database.Open();
        using var reader = Database
            .Command(
                connection,
                $"SELECT {Columns} FROM materials WHERE ($pid IS NULL OR pid = $pid) ORDER BY id",
                ("$pid", pid)
            )
            .ExecuteReader();
        return Read(reader);
    }

    /// <summary>
    /// Removes the row only and gives false when the id is unknown; the stored file stays where it
    /// is.
    /// </summary>
    public bool Delete(long id)
    {
        using var connection = database.Open();
        return Database.Execute(connection, "DELETE FROM materials WHERE id = $id", ("$id", id)) == 1;
    }

    /// <summary>
    /// A name the upload left out becomes empty text, so the insert gets a string and Read can
    /// fetch it without a NULL check.
    /// </summary>
    private static string Name(IReadOnlyDictionary<string, string> names, string key) =>
        names.TryGetValue(key, out var v) ? v : "";

    /// <summary>
    /// Positions follow Columns: 0 is the id, 1 to 6 the texts, 7 the type.
    /// </summary>
    private static List<Material> Read(SqliteDataReader r)
    {
        var list = new List<Material>();
        while (r.Read())
            list.Add(
                new Material(
                    r.GetInt64(0),
                    0,
                    0,
                    LocalServer.UserId,
                    r.GetString(1),
                    r.GetString(2),
                    r.GetString(3),
                    r.GetString(4),
                    r.GetString(5),
                    r.GetString(6),
                    r.GetInt32(7)
                )
            );
        return list;
    }
}
