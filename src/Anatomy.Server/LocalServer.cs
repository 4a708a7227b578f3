using System.Net;
using Anatomy.Content.Pack;
using Anatomy.Content.Source;
using Anatomy.Server.Courses;
using Anatomy.Server.Endpoints;
using Anatomy.Server.Store;
using Anatomy.Server.Wire;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;

namespace Anatomy.Server;

/// <summary>
/// The REST API and the content server on a loopback port. It packs the source again when the source changed,
/// serves the content tree as static files and keeps learners' records in SQLite under the data folder.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    /// <summary>The one learner of a local server.</summary>
    public const long UserId = 1;

    /// <summary>The API path prefixes: the usual one and the testing one.</summary>
    public static readonly string[] ApiPrefixes = ["/ember-quill-anatomy", "/kpt-debug"];

    /// <summary>The content folders of the release and the test environment; both serve the same tree.</summary>
    public static readonly string[] ContentFolders = ["/anatomyNew", "/anatomytest1"];

    /// <summary>Below a content folder, where the comparison file and the bundles lie.</summary>
    public const string ContentRoot = "/AssetBundles/Android";

    private readonly WebApplication _app;
    private readonly Database _database;

    private LocalServer(WebApplication app, Database database, string url)
    {
        _app = app;
        _database = database;
        Url = url;
    }

    /// <summary>Scheme, loopback host and bound port, without a trailing slash.</summary>
    public string Url { get; }

    public static async Task<LocalServer> StartAsync(
        LocalServerOptions options,
        CancellationToken cancellationToken = default
    )
    {
        if (string.IsNullOrEmpty(options.Token))
            throw new ArgumentException("the local server needs a token", nameof(options));
        await Task.Run(
            () =>
                new ContentPacker(options.SliceKey, options.Progress).PackIfChanged(
                    options.SourceDir,
                    options.ContentDir,
                    cancellationToken
                ),
            cancellationToken
        );
        var course = new CourseCatalog(CourseReader.Read(options.SourceDir));
        var database = new Database(options.DataDir);
        var state = new ServerState(options, course, database);

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.Port);
            k.Limits.MaxRequestBodySize = StoredFiles.MaxRequest;
        });
        var app = builder.Build();
        Refusals.Use(app);
        ServeFolders(app, state);
        foreach (var prefix in ApiPrefixes)
        {
            var open = app.MapGroup(prefix);
            CourseEndpoints.MapOpen(open);
            LoginEndpoints.MapOpen(open, state);
            var api = app.MapGroup(prefix).AddEndpointFilter(new BearerCheck(options.Token));
            CourseEndpoints.Map(api, state);
            PracticeEndpoints.Map(api, state);
            CustomCatalogEndpoints.Map(api, state);
            FavouriteEndpoints.Map(api, state);
            UploadEndpoints.Map(api, state);
            MarkEndpoints.Map(api, state);
            MarkFormEndpoints.Map(api, state);
            OlderUploadEndpoints.MapApi(api, state);
            ModelMarkEndpoints.Map(api, state);
            var older = app.MapGroup(prefix).AddEndpointFilter(new BearerCheck(options.Token, bareToo: true));
            ModelMarkEndpoints.MapOlder(older, state);
            OlderUploadEndpoints.MapOlder(older, state);
        }
        OlderUploadEndpoints.MapServices(app, state, new BearerCheck(options.Token, bareToo: true));
        QuestionServiceEndpoints.Map(app, state);

        await app.StartAsync(cancellationToken);
        var address = app
            .Services.GetRequiredService<IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        return new LocalServer(app, database, address.TrimEnd('/'));
    }

    /// <summary>The content base address of one environment folder; the comparison file lies below it.</summary>
    public string ContentUrl(string folder) => Url + folder + ContentRoot;

    public async Task StopAsync()
    {
        await _app.StopAsync();
        _database.Release();
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        await _app.DisposeAsync();
    }

    private static void ServeFolders(WebApplication app, ServerState state)
    {
        // Bundles have no extension: every file of the tree is served, as bytes; dot files never are.
        foreach (var folder in ContentFolders)
            Serve(app, state.Options.ContentDir, folder + ContentRoot, unknownTypes: true);
        Serve(app, Path.Combine(state.Options.SourceDir, "media"), MediaUrl.Route, unknownTypes: true);
        Directory.CreateDirectory(state.PictureDir);
        Serve(app, state.PictureDir, UploadEndpoints.PictureRoute, unknownTypes: false, uploads: true);
        Directory.CreateDirectory(state.UploadDir);
        Serve(app, state.UploadDir, OlderUploadEndpoints.UploadRoute, unknownTypes: true, uploads: true);
    }

    private static void Serve(WebApplication app, string dir, string route, bool unknownTypes, bool uploads = false)
    {
        if (!Directory.Exists(dir))
            return;
        app.UseStaticFiles(
            new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(Path.GetFullPath(dir)),
                RequestPath = route,
                ServeUnknownFileTypes = unknownTypes,
                DefaultContentType = "application/octet-stream",
                // What a sender uploaded is shown inline only as a picture, a sound or a film; the rest is a download.
                ContentTypeProvider = uploads ? UploadTypes.Provider : new FileExtensionContentTypeProvider(),
                OnPrepareResponse = answer =>
                {
                    answer.Context.Response.Headers.XContentTypeOptions = "nosniff";
                    if (uploads && !UploadTypes.Inline(answer.Context.Response.ContentType))
                        answer.Context.Response.Headers.ContentDisposition = "attachment";
                },
            }
        );
    }
}
