/*
 * Keeps favourites as plain rows, with the database giving out their ids. Both public listings go
 * through Select, which treats a null filter as no filter, and Read then turns the rows into
 * Favourite records. Every method opens its own connection, so no state is shared between calls
 * beyond the database itself.
 */
using Microsoft.Data.Sqlite;

namespace Anatomy.Server.Store;

internal sealed class FavouriteStore(Database database)
{
    /// <summary>
    /// The order is a contract with Read, which takes values by position: a column added or moved
    /// here needs the same change there.
    /// </summary>
    private const string Columns =
        "id, courseware_id, chapter_id, course_id, course_type, collection_type, main_resource_id, resource_id, cover, name, catalog_id";

    /// <summary>
    /// Ignores f.Id and returns the id of the inserted row, so a caller that needs the complete
    /// record must combine the two.
    /// </summary>
    public long Add(Favourite f)
    {
        using var connection = database.Open();
        return Database.Scalar(
            connection,
            """
            INSERT INTO favourites (courseware_id, chapter_id, course_id, course_type, collection_type,
                main_resource_id, resource_id, cover, name, catalog_id)
            VALUES ($courseware, $chapter, $course, $courseType, $type, $main, $resource, $cover, $name, $catalog)
            RETURNING id
            """,
            ("$courseware", f.CoursewareId),
            ("$chapter", f.ChapterId),
            ("$course", f.CourseId),
            ("$courseType", f.CourseType),
            ("$type", f.CollectionType),
            ("$main", f.MainResourceId),
            ("$resource", f.ResourceId),
            ("$cover", f.Cover),
            ("$name", f.Name),
            ("$catalog", f.CatalogId)
        );
    }

    /// <summary>
    /// The id picks at most one row, so false means that no favourite has it. Setting the name it
    /// already has still counts as a changed row and gives true.
    /// </summary>
    public bool Rename(long id, string name)
    {
        using var connection = database.Open();
        return Database.Execute(
                connection,
                "UPDATE favourites SET name = $name WHERE id = $id",
                ("$id", id),
                ("$name", name)
            ) == 1;
    }

    /// <summary>
    /// A null catalogId takes the favourite out of its catalog; Read later gives that NULL back as
    /// null.
    /// </summary>
    public bool Move(long id, long? catalogId)
    {
        using var connection = database.Open();
        return Database.Execute(
                connection,
                "UPDATE favourites SET catalog_id = $catalog WHERE id = $id",
                ("$id", id),
                ("$catalog", catalogId)
            ) == 1;
    }

    public int Delete(IEnumerable<long> ids)
    {
        using var connection = database.Open();
        // One transaction around the deletes makes them all or nothing: if one throws, Commit is
        // not reached and disposing the transaction rolls the earlier ones back.
        using var transaction = connection.BeginTransaction();
        // Sum runs the deletes as it walks the ids, so this must stay before Commit. Unknown and
        // repeated ids add 0: for 5, 5, 9 with both rows present the count is 1 + 0 + 1 = 2. No
        // ids give 0.
        var count = ids.Sum(id => Database.Execute(connection, "DELETE FROM favourites WHERE id = $id", ("$id", id)));
        transaction.Commit();
        return count;
    }

    /// <summary>The favourites of a course, optionally of one chapter and one type, oldest first.</summary>
    public List<Favourite> List(long? courseId, long? chapterId, int? type) => Select(courseId, chapterId, null, type);

    /// <summary>The favourites filed in one of the learner's own catalogs, optionally of one type, oldest first.</summary>
    public List<Favourite> InCatalog(long catalogId, int? type) => Select(null, null, catalogId, type);

    /// <summary>The favourites that every given filter picks; a filter without value picks all.</summary>
    private List<Favourite> Select(long? courseId, long? chapterId, long? catalogId, int? type)
    {
        using var connection = database.Open();
        // Each condition is true for all rows when its parameter is NULL. InCatalog(7, null)
        // therefore filters on catalog_id = 7 only. Since null means "no filter", this query can't
        // ask for the favourites that are in no catalog.
        using var reader = Database
            .Command(
                connection,
                $"""
                SELECT {Columns} FROM favourites
                WHERE ($course IS NULL OR course_id = $course) AND ($chapter IS NULL OR chapter_id = $chapter)
                    AND ($catalog IS NULL OR catalog_id = $catalog) AND ($type IS NULL OR collection_type = $type)
                ORDER BY id
                """,
                ("$course", courseId),
                ("$chapter", chapterId),
                ("$catalog", catalogId),
                ("$type", type)
            )
            .ExecuteReader();
        return Read(reader);
    }

    /// <summary>
    /// Only position 10, catalog_id, is checked for NULL; a NULL in another column would make its
    /// getter throw.
    /// </summary>
    private static List<Favourite> Read(SqliteDataReader r)
    {
        var list = new List<Favourite>();
        while (r.Read())
        {
            list.Add(
                new Favourite(
                    r.GetInt64(0),
                    r.GetInt64(1),
                    r.GetInt64(2),
                    r.GetInt64(3),
                    r.GetInt32(4),
                    r.GetInt32(5),
                    r.GetString(6),
                    r.GetString(7),
                    r.GetString(8),
                    r.GetString(9),
                    r.IsDBNull(10) ? null : r.GetInt64(10)
                )
            );
        }
        return list;
    }
}
