/*
 * Opens connections to one SQLite file and gives the stores short helpers for running SQL. The
 * constructor creates the folder, the file and the tables, so a store can query as soon as it has
 * this object. Execute and Scalar both build on Command, which binds the parameters. Release comes
 * last, after LocalServer has stopped the app.
 */
using Microsoft.Data.Sqlite;

namespace Anatomy.Server.Store;

/// <summary>The learners' records in one SQLite file under the data folder.</summary>
internal sealed class Database
{
    /// <summary>
    /// Runs at every start and leaves existing tables as they are, so a column added here does not
    /// reach a file that already has the table. favourites.catalog_id may be NULL, which
    /// CatalogStore.Delete uses for a favourite without a catalog.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS mark_ids (id INTEGER PRIMARY KEY AUTOINCREMENT, issued INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS marks (
            id INTEGER PRIMARY KEY, type INTEGER NOT NULL, resource_id TEXT NOT NULL,
            courseware_id INTEGER NOT NULL, form TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS marks_by_resource ON marks (type, resource_id);
        CREATE TABLE IF NOT EXISTS part_marks (
            id INTEGER PRIMARY KEY AUTOINCREMENT, model_detail INTEGER NOT NULL, mark TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS part_marks_by_part ON part_marks (model_detail);
        CREATE TABLE IF NOT EXISTS materials (
            id INTEGER PRIMARY KEY AUTOINCREMENT, pid INTEGER NOT NULL, resource_name TEXT NOT NULL,
            model_name TEXT NOT NULL, image_name TEXT NOT NULL, subject_name TEXT NOT NULL,
            resource_url TEXT NOT NULL, icon_url TEXT NOT NULL, type INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS catalogs (
            id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, pid INTEGER NOT NULL, depth INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS favourites (
            id INTEGER PRIMARY KEY AUTOINCREMENT, courseware_id INTEGER NOT NULL, chapter_id INTEGER NOT NULL,
            course_id INTEGER NOT NULL, course_type INTEGER NOT NULL, collection_type INTEGER NOT NULL,
            main_resource_id TEXT NOT NULL, resource_id TEXT NOT NULL, cover TEXT NOT NULL, name TEXT NOT NULL,
            catalog_id INTEGER);
        CREATE TABLE IF NOT EXISTS exams (
            id INTEGER PRIMARY KEY AUTOINCREMENT, courseware_id INTEGER NOT NULL, model_id INTEGER NOT NULL,
            score INTEGER NOT NULL, start_time INTEGER NOT NULL, commit_time INTEGER NOT NULL, record TEXT NOT NULL);
        """;

    private readonly string _connectionString;

    public Database(string dataDir)
    {
        // SQLite can create the file but not its folder, so the folder comes first.
        Directory.CreateDirectory(dataDir);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, "anatomy.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();
        using var connection = Open();
        // The whole batch runs as one command. WAL mode is recorded in the file, so later
        // connections use it too, and readers do not block a writer.
        Execute(connection, "PRAGMA journal_mode=WAL;" + Schema);
    }

    /// <summary>
    /// The caller owns the connection and must dispose it, which hands the handle back to the pool.
    /// </summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>Lets go of the pooled handles, so the data folder can be moved or deleted once the server stopped.</summary>
    public void Release()
    {
        // This connection is never opened; it only tells ClearPool, by its connection string,
        // which pool to empty.
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>
    /// Returns the number of rows changed, which callers use to tell whether an id existed.
    /// </summary>
    public static int Execute(
        SqliteConnection connection,
        string sql,
        params (string Name, object? Value)[] parameters
    ) => Command(connection, sql, parameters).ExecuteNonQuery();

    /// <summary>
    /// No row gives 0, but an SQL NULL arrives as DBNull, which Convert.ToInt64 rejects; a query
    /// that can yield NULL needs coalesce, as in CatalogStore.Create.
    /// </summary>
    public static long Scalar(
        SqliteConnection connection,
        string sql,
        params (string Name, object? Value)[] parameters
    ) =>
        Convert.ToInt64(
            Command(connection, sql, parameters).ExecuteScalar() ?? 0L,
            System.Globalization.CultureInfo.InvariantCulture
        );

    public static SqliteCommand Command(
        SqliteConnection connection,
        string sql,
        params (string Name, object? Value)[] parameters
    )
    {
        // CreateCommand attaches the connection's current transaction, so callers need not pass
        // one.
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // A C# null is bound as DBNull, because the provider refuses a parameter whose value is
        // null.
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
