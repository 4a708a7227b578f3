/*
 * Runs the real local server over a throwaway folder, so that tests can exercise requests and
 * check what was stored. StartAsync writes the content source, starts the server on it and hands
 * back the ready instance. Serve then points a world at it, which has to happen before that world
 * sends requests meant for this server. Exams reads the database file directly instead of asking
 * the server, and DisposeAsync stops the server before removing the folder.
 */
using System.Text;
using Anatomy.Content.Pack;
using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Anatomy.Server;
using Anatomy.Server.Api;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Learning;

/// <summary>
/// The local server on a free port over a tiny content source: one courseware (1000) with practice questions, one
/// (1001) without. The module in a world is pointed at it; exam records are read back from the server's store.
/// </summary>
internal sealed class LearningServer : IAsyncDisposable
{
    public const string Token = "learning-token-0123";

    private readonly string _root;
    private LocalServer _server = null!;

    /// <summary>
    /// Private because _server is still null at this point; StartAsync fills it before anyone gets
    /// the instance.
    /// </summary>
    private LearningServer(string root) => _root = root;

    public string Url => _server.Url;

    public static async Task<LearningServer> StartAsync(string questions, string? loginPassword = null)
    {
        var s = new LearningServer(Directory.CreateTempSubdirectory("learning-").FullName);
        var source = Path.Combine(s._root, "source");
        Write(source, "models/human.glb", Fixtures.EmptyModel.Glb());
        // The required tables are present but empty.
        foreach (var table in ContentTree.RequiredTables)
            Write(source, $"configs/{table}.json", Encoding.UTF8.GetBytes("[]"));
        // With two dollar signs single braces are plain JSON and {{questions}} is the insertion.
        // The text goes in verbatim, so it must be valid JSON itself, such as "[]".
        var course = $$"""
            {"products": [{"id": 1, "name": "系统解剖学", "type": 0, "chapters": [{"id": 101, "name": "消化系统",
              "coursewares": [
                {"id": 1000, "name": "消化系统", "modelId": 10, "modelName": "human", "questions": {{questions}}},
                {"id": 1001, "name": "全身", "modelId": 10, "modelName": "human"}]}]}]}
            """;
        Write(source, "course.json", Encoding.UTF8.GetBytes(course));
        // Port 0 lets the system choose a free one, so the address is known from Url only after
        // the start.
        s._server = await LocalServer.StartAsync(
            new LocalServerOptions(
                source,
                Path.Combine(s._root, "content"),
                Path.Combine(s._root, "data"),
                0,
                Token,
                new SliceKey("k3y-8chr", "iv-8char")
            )
            {
                LoginPassword = loginPassword,
            }
        );
        return s;
    }

    /// <summary>Sends the world's requests here with the server's token.</summary>
    public void Serve(World world)
    {
        // The world is made current before AppManager.Instance is read, so that the token lands in
        // this world's manager.
        world.Static<ApiSettings>().TestUrl = Url;
        world.MakeCurrent();
        AppManager.Instance._InfoData.token = Token;
    }

    /// <summary>The exam records the server keeps, oldest first.</summary>
    public List<JObject> Exams()
    {
        // Read-only, so the check cannot alter the store. Without pooling the file is closed on
        // dispose and does not hinder deleting the folder.
        using var db = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(_root, "data", "anatomy.db"),
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT record FROM exams ORDER BY id";
        using var reader = command.ExecuteReader();
        var list = new List<JObject>();
        while (reader.Read())
            list.Add(JObject.Parse(reader.GetString(0)));
        return list;
    }

    public async ValueTask DisposeAsync()
    {
        // The server goes first, to let go of its files. A folder that still cannot be deleted is
        // left behind rather than failing the test.
        await _server.DisposeAsync();
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException) { }
    }

    /// <summary>
    /// The name may contain subfolders, as in "configs/x.json"; they are made on the way.
    /// </summary>
    private static void Write(string root, string name, byte[] bytes)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
