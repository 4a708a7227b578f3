using System.Globalization;
using Anatomy.Server.Wire;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Endpoints;

/// <summary>
/// The older upload services: files and materials posted as forms, kept under names the server gives them, and the
/// material list. A local server stands in for the file-catalog service and the test server as well.
/// </summary>
internal static class OlderUploadEndpoints
{
    public const string UploadRoute = "/uploads";

    /// <summary>Material records and login statistics below the API prefix, with the bearer token.</summary>
    public static void MapApi(RouteGroupBuilder api, ServerState state)
    {
        var materials = state.Materials;
        api.MapGet("/material/selectResource", () => Envelope.Ok(materials.List(null)));
        api.MapGet("/material/selectPidList", (HttpRequest r) => Envelope.Ok(materials.List(Query.Long(r, "pid"))));
        api.MapGet(
            "/material/deleteResourceByUserId",
            (HttpRequest r) =>
                Query.Long(r, "id") is { } id && materials.Delete(id) ? Envelope.Ok(id) : Envelope.Fail("素材不存在")
        );
        api.MapGet("/material/Courseware", () => Envelope.Fail("未指明课件"));
        api.MapGet("/anatomy/login/getAnatomyOne", () => Envelope.Fail("本地服务器不统计登录"));
    }

    /// <summary>The uploads below the API prefix; their clients send the token without the scheme word.</summary>
    public static void MapOlder(RouteGroupBuilder older, ServerState state)
    {
        older.MapPost("/catalog/getFileListPath", (HttpRequest r) => Files(r, state));
        older.MapPost("/catalog/getFilePath", (HttpRequest r) => Files(r, state));
        older.MapPost("/material/getFilePath", (HttpRequest r) => Material(r, state));
    }

    /// <summary>The file-catalog service's paths below "/ovc", and the test server's screenshot drop.</summary>
    public static void MapServices(IEndpointRouteBuilder app, ServerState state, BearerCheck check)
    {
        var ovc = app.MapGroup("/ovc").AddEndpointFilter(check);
        ovc.MapPost("/catalog/getFilePath", (HttpRequest r) => Files(r, state));
        ovc.MapPost("/material/getFilePath", (HttpRequest r) => Material(r, state));
        ovc.MapGet(
            "/catalog/getCustomCatalog/{id}",
            (long id) =>
                state.Catalogs.Find(id) is { } c
                    ? Envelope.Ok(CustomCatalogEndpoints.Record(c))
                    : Envelope.Fail("目录不存在")
        );
        app.MapPost("/ScreenShot/", (HttpRequest r) => Files(r, state, "Photo")).AddEndpointFilter(check);
    }

    private static async Task<IResult> Files(HttpRequest request, ServerState state, string field = "file")
    {
        var urls = await Store(request, state, field);
        return urls is null ? Envelope.Fail("请上传文件") : Envelope.Ok(new { filePath = urls[0], fileList = urls });
    }

    // One material record per file, named by the form's fields; the answer reads as a record and as file paths.
    private static async Task<IResult> Material(HttpRequest request, ServerState state)
    {
        var urls = await Store(request, state, "file");
        if (urls is null)
            return Envelope.Fail("请上传文件");
        var form = await request.ReadFormAsync();
        var names = form.Keys.ToDictionary(k => k, k => form[k].ToString());
        long.TryParse(form["pid"], NumberStyles.Integer, CultureInfo.InvariantCulture, out var pid);
        int.TryParse(form["type"], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type);
        var records = urls.Select(u => state.Materials.Add(pid, names, u, type)).ToList();
        var answer = JObject.FromObject(records[0]);
        answer["filePath"] = urls[0];
        answer["fileList"] = new JArray(urls);
        return Envelope.Ok(answer);
    }

    private static async Task<List<string>?> Store(HttpRequest request, ServerState state, string field)
    {
        if (await StoredFiles.ReadAsync(request, field) is not { } files)
            return null;
        var urls = new List<string>();
        foreach (var (name, bytes) in files)
        {
            var stored = await StoredFiles.SaveAsync(state.UploadDir, bytes, StoredFiles.ExtensionOf(name));
            urls.Add(Courses.MediaUrl.BaseOf(request) + UploadRoute + "/" + stored);
        }
        return urls;
    }
}
