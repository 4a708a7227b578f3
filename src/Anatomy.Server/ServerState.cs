/*
 * Builds the stores once, all over the same Database, and holds them for the endpoints, so every
 * route group that LocalServer maps works on the same records.
 */
using Anatomy.Server.Courses;
using Anatomy.Server.Store;

namespace Anatomy.Server;

/// <summary>What the endpoints share: the course, the stores and the folder of uploaded pictures.</summary>
internal sealed class ServerState(LocalServerOptions options, CourseCatalog course, Database database)
{
    public LocalServerOptions Options { get; } = options;
    public CourseCatalog Course { get; } = course;
    public Database Database { get; } = database;
    public MarkStore Marks { get; } = new(database);
    public PartMarkStore PartMarks { get; } = new(database);
    public MaterialStore Materials { get; } = new(database);
    public CatalogStore Catalogs { get; } = new(database);
    public FavouriteStore Favourites { get; } = new(database);
    public ExamStore Exams { get; } = new(database);
    /// <summary>
    /// Only the path is formed here; LocalServer.ServeFolders creates this folder and the upload
    /// folder before serving them.
    /// </summary>
    public string PictureDir { get; } = Path.Combine(options.DataDir, "pictures");
    public string UploadDir { get; } = Path.Combine(options.DataDir, "uploads");
}
