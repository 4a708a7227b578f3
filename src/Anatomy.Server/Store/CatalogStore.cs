/*
 * Keeps catalogs as rows that point to their parent, with the depth worked out once at creation.
 * Each method opens its own connection; Create and Delete wrap their several statements in a
 * transaction, so that they take effect together or not at all. Reads go through Select, which
 * adds the counts of favourites and children.
 */
namespace Anatomy.Server.Store;

/// <summary>The learner's own favourite catalogs: a tree by parent id, 0 being the top.</summary>
internal sealed class CatalogStore(Database database)
{
    /// <summary>The most catalogs one learner may have; a creation beyond it is answered with the id -1.</summary>
    public const int MaxCatalogs = 300;

    /// <summary>
    /// Favourites and Children are counted at each read and cover only direct entries, not those
    /// deeper in the tree.
    /// </summary>
    public sealed record Catalog(long Id, string Name, long Pid, int Depth, int Favourites, int Children);

    /// <summary>The new id; -1 beyond the limit; null when the parent does not exist.</summary>
    public long? Create(string name, long pid)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        // Counting inside the transaction keeps another creation from slipping in between the
        // count and the insert. With 299 rows the insert goes ahead, with 300 it is refused;
        // leaving early rolls back.
        if (Database.Scalar(connection, "SELECT count(*) FROM catalogs") >= MaxCatalogs)
            return -1;
        var depth = 0L;
        if (pid != 0)
        {
            // max over no rows still returns one row, holding NULL, which coalesce turns into -1
            // to mark a missing parent. A parent at depth 2 gives 3.
            depth = Database.Scalar(
                connection,
                "SELECT coalesce(max(depth + 1), -1) FROM catalogs WHERE id = $pid",
                ("$pid", pid)
            );
            if (depth < 0)
                return null;
        }
        var id = Database.Scalar(
            connection,
            "INSERT INTO catalogs (name, pid, depth) VALUES ($name, $pid, $depth) RETURNING id",
            ("$name", name),
            ("$pid", pid),
            ("$depth", depth)
        );
        transaction.Commit();
        return id;
    }

    /// <summary>
    /// True when the id exists, even if the name is unchanged, because SQLite counts matched rows.
    /// </summary>
    public bool Rename(long id, string name)
    {
        using var connection = database.Open();
        return Database.Execute(
                connection,
                "UPDATE catalogs SET name = $name WHERE id = $id",
                ("$id", id),
                ("$name", name)
            ) == 1;
    }

    public bool Exists(long id)
    {
        using var connection = database.Open();
        return Database.Scalar(connection, "SELECT count(*) FROM catalogs WHERE id = $id", ("$id", id)) == 1;
    }

    /// <summary>Deletes the catalog with everything below it; its favourites stay, in no catalog.</summary>
    public bool Delete(long id)
    {
        // Starts from the id itself and adds children level by level: with 6 under 5 and 7 under
        // 6, deleting 5 collects 5, 6 and 7. UNION drops ids already seen, so the recursion ends
        // even if parents formed a loop.
        const string subtree = """
            WITH RECURSIVE sub(id) AS (SELECT $id UNION SELECT c.id FROM catalogs c JOIN sub ON c.pid = sub.id)
            """;
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        // Must run before the delete, since the subtree is found through the catalog rows that the
        // delete removes.
        Database.Execute(
            connection,
            subtree + " UPDATE favourites SET catalog_id = NULL WHERE catalog_id IN (SELECT id FROM sub)",
            ("$id", id)
        );
        var deleted = Database.Execute(
            connection,
            subtree + " DELETE FROM catalogs WHERE id IN (SELECT id FROM sub)",
            ("$id", id)
        );
        transaction.Commit();
        return deleted > 0;
    }

    /// <summary>
    /// Direct children only; 0 lists the top level.
    /// </summary>
    public List<Catalog> Children(long pid) => Select("c.pid = $key", pid);

    public Catalog? Find(long id) => Select("c.id = $key", id).FirstOrDefault();

    /// <summary>The catalogs that one fixed condition on <c>$key</c> picks.</summary>
    private List<Catalog> Select(string where, long key)
    {
        // The condition is spliced into the SQL text, so it must stay a constant from this class;
        // values go through $key. The reader below takes columns by position, so the SELECT order
        // and the Catalog arguments must change together.
        using var connection = database.Open();
        using var reader = Database
            .Command(
                connection,
                $$"""
                SELECT c.id, c.name, c.pid, c.depth,
                    (SELECT count(*) FROM favourites f WHERE f.catalog_id = c.id),
                    (SELECT count(*) FROM catalogs k WHERE k.pid = c.id)
                FROM catalogs c WHERE {{where}} ORDER BY c.id
                """,
                ("$key", key)
            )
            .ExecuteReader();
        var list = new List<Catalog>();
        while (reader.Read())
            list.Add(
                new Catalog(
                    reader.GetInt64(0),
                    reader.GetString(1),
                    reader.GetInt64(2),
                    reader.GetInt32(3),
                    reader.GetInt32(4),
                    reader.GetInt32(5)
                )
            );
        return list;
    }
}
