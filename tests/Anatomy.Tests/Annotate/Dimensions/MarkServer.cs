/*
 * Runs a LocalServer for tests on a temporary folder that holds its source, content and data.
 * StartAsync writes the source files first and then starts the server on them. RestartAsync
 * replaces only the server, so what the old one stored under data is there for the next. Disposal
 * stops the server before it deletes the folder.
 */
using System.Text;
using Anatomy.Content.Pack;
using Anatomy.Server;

namespace Anatomy.Tests.Annotate.Dimensions;

/// <summary>The local server over a tiny source, restartable on the same data folder to play a new session.</summary>
internal sealed class MarkServer : IAsyncDisposable
{
    public const string Token = "annotate-token-42";

    private readonly string _root = Directory.CreateTempSubdirectory("marks-").FullName;

    /// <summary>
    /// The courseware's modelName, human, matches the models/human.glb that WriteSource writes; a
    /// course passed to StartAsync that names another model gets no file for it.
    /// </summary>
    private const string OneWare =
        """{"products":[{"id":1,"name":"系统解剖学","type":0,"chapters":[{"id":101,"name":"心","coursewares":[{"id":1000,"name":"心","modelId":10,"modelName":"human"}]}]}]}""";

    private readonly string _token;
    private readonly string _course;

    private MarkServer(string token, string course) => (_token, _course) = (token, course);

    public LocalServer Server { get; private set; } = null!;

    /// <summary>
    /// Read from the current Server, so a client must read it again after RestartAsync, which puts
    /// a new instance there.
    /// </summary>
    public string Url => Server.Url;

    public string DataDir => Path.Combine(_root, "data");

    /// <param name="course">The course.json to serve; by default one product with one courseware.</param>
    public static async Task<MarkServer> StartAsync(string token = Token, string? course = null)
    {
        var s = new MarkServer(token, course ?? OneWare);
        s.WriteSource();
        await s.StartServerAsync();
        return s;
    }

    public async Task RestartAsync()
    {
        await Server.DisposeAsync();
        await StartServerAsync();
    }

    private async Task StartServerAsync() =>
        Server = await LocalServer.StartAsync(
            new LocalServerOptions(
                Path.Combine(_root, "source"),
                Path.Combine(_root, "content"),
                Path.Combine(_root, "data"),
                0,
                _token,
                new SliceKey("k3y-8chr", "iv-8char")
            )
        );

    /// <summary>
    /// Each config table is an empty JSON array, and the one model is an empty glb.
    /// </summary>
    private void WriteSource()
    {
        var source = Directory.CreateDirectory(Path.Combine(_root, "source")).FullName;
        Directory.CreateDirectory(Path.Combine(source, "configs"));
        Directory.CreateDirectory(Path.Combine(source, "models"));
        foreach (
            var table in new[]
            {
                "AtModleLink",
                "AtLocalModleLink",
                "AtDatabaseMale",
                "AtDatabaseFmale",
                "AtModelSection",
            }
        )
            File.WriteAllText(Path.Combine(source, "configs", table + ".json"), "[]");
        File.WriteAllBytes(Path.Combine(source, "models", "human.glb"), Fixtures.EmptyModel.Glb());
        File.WriteAllText(Path.Combine(source, "course.json"), _course);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        // A folder that cannot be deleted because of an IOException is left behind and does not
        // fail the test; other exceptions still surface.
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException) { }
    }
}
