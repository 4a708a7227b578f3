/*
 * Runs the upload, query and deletion routines of UpLoader, UploadBase, UpLoadFileWebRequestBase
 * and UpLoadRequestManager against one loopback server. Each row of Cases names a form; Routine
 * turns the name into a coroutine, the session runs it to its end, and the test compares the last
 * request and the reported outcome with the row. Forms with a callback write into the got list,
 * and the others are judged by the session's log, so both are searched together. A separate test
 * taps a button of the OrvoExample panel and follows the request it sends.
 */
using System.Collections;
using Anatomy.Frame.Dev;
using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Testing;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Server.Api.Net.UploadFile;
using Anatomy.Server.Content;

namespace Anatomy.Tests.Server;

/// <summary>The uploads nothing starts yet, against one loopback server standing in for every upload service.</summary>
public sealed class OlderUploadTests
{
    /// <summary>
    /// The JSON has no space after its colons, while the getHeader row expects one in "name": "我的".
    /// That row therefore passes only if the answer is logged in a re-indented form.
    /// </summary>
    private const string Stored = """{"flag":0,"message":"","data":{"filePath":"f/1.png","name":"我的"}}""";

    // name, status, method, path, a piece of the body, what the caller or the log gets.
    public static TheoryData<string, int, string, string, string, string> Cases =>
        new()
        {
            { "postJson", 200, "POST", "/ovc/catalog/getFilePath", "name=\"id\"\r\n\r\n42\r\n--", "answer " + Stored },
            { "postJson", 500, "POST", "/ovc/catalog/getFilePath", "", "PostJsonData:HTTP 500" },
            { "upLoadFile", 200, "POST", "/ovc/catalog/getFilePath", "name=\"id\"\r\n\r\n42", "上传成功！" },
            { "upLoadFile", 500, "POST", "/ovc/catalog/getFilePath", "", "上传失败:HTTP 500" },
            { "getResource", 200, "POST", "/ovc/catalog/getFilePath", "filename=\"a.png\"", "服务器返回值" + Stored },
            {
                "upload",
                200,
                "POST",
                "/ovc/catalog/getFilePath",
                "Content-Disposition: form-data\r\n\r\nid=42\r\n",
                Stored
            },
            { "getHeader", 200, "GET", "/ovc/catalog/getCustomCatalog/42", "", "\"name\": \"我的\"" },
            { "texture", 200, "POST", "/ScreenShot/", "Content-Type: image/png", "上传成功！" },
            { "video", 200, "POST", "/video/in", "filename=\"myGif.mp4\"", "服务器返回值" + Stored },
            {
                "base",
                200,
                "POST",
                "/ember-quill-anatomy/catalog/icon",
                "name=\"icon\"; filename=\"a.png\"",
                "path f/1.png"
            },
            { "material", 200, "POST", "/ovc/material/getFilePath", "name=\"pid\"\r\n\r\n3", "stored True" },
            { "icon", 200, "POST", "/ovc/catalog/getFilePath", "filename=\"a.png\"", "icon f/1.png" },
            { "deleteUpload", 200, "GET", "/ember-quill-anatomy/material/deleteResourceByUserId?id=42", "", "flag 0" },
        };

    /// <summary>
    /// A row is matched by containment for its body piece and outcome, so an empty body piece
    /// accepts whatever was sent; the method and path must match exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_older_upload_reaches_its_service_and_reports_as_its_form_says(
        string name,
        int status,
        string method,
        string path,
        string bodyPiece,
        string outcome
    )
    {
        // The deletion answers with a bare number, the uploads with a stored file.
        using var server = new Loopback(r =>
            Answer.Json(
                r.PathAndQuery.Contains("delete", StringComparison.Ordinal) ? """{"flag":0,"data":5}""" : Stored,
                status
            )
        );
        using var s = new Session(server.Url);
        var uploads = s.World.Static<UploadSettings>();
        // Both addresses lead to the same server, so the request path alone shows which service a
        // form meant to reach.
        uploads.FileCatalogUrl = uploads.TestServerUrl = server.Url;
        uploads.VideoPath = Path.Combine(s.Folder, "clip.mp4");
        // The video form takes its bytes from this path and not from the caller, so the file must
        // exist before the routine runs. It is still sent under the name myGif.mp4.
        File.WriteAllBytes(uploads.VideoPath, [1, 2, 3]);
        var got = new List<string>();

        s.Run(Routine(name, server.Url, got));

        Assert.Equal((method, path), (server.Last.Method, server.Last.PathAndQuery));
        Assert.Contains(bodyPiece, server.Last.Body, StringComparison.Ordinal);
        Assert.Contains(got.Concat(s.Lines), l => l.Contains(outcome, StringComparison.Ordinal));
        // The callback runs exactly once, even on status 500, where it receives an empty text.
        if (name == "postJson")
            Assert.Equal(["answer " + (status == 200 ? Stored : "")], got);
        // Only these three forms are checked for the platform, client and token headers.
        if (name is "postJson" or "upLoadFile" or "getHeader")
            Assert.Equal(
                ("PC", "11", Session.Token),
                (server.Last.Headers["platform"], server.Last.Headers["client"], server.Last.Headers["Authorization"])
            );
    }

    /// <summary>
    /// Each callback puts a prefix of its own before what it receives, so a row's outcome also
    /// shows which callback delivered it. Only the video form uses url; the others take their
    /// address from the settings. An unknown name throws.
    /// </summary>
    internal static IEnumerator Routine(string name, string url, List<string> got)
    {
        var up = UpLoader.Instance;
        byte[] file = [0x41, 0x42];
        return name switch
        {
            "postJson" => up.PostJsonData(42, file, "a.png", t => got.Add("answer " + t)),
            "upLoadFile" => up.UpLoadFile(file, "a.png", 42),
            "getResource" => up.GetResource(42, file, "a.png"),
            "upload" => up.Upload(42, "a.png", file),
            "getHeader" => up.WebRequestGetHeader(42),
            "texture" => up.UpLoadTexture(file, _ => got.Add("called back")),
            "video" => up.UploadVideo(url + "/video/in"),
            "base" => new IconUpload().UploadFile<PathData>(file, "a.png", a => got.Add("path " + a?.data.filePath)),
            "material" => new UpLoadFileWebRequestBase { isUpLoad = ok => got.Add("stored " + ok) }.Upload(
                new SumUploadRequestData
                {
                    file = file,
                    fileName = "a.png",
                    pid = 3,
                },
                "unused"
            ),
            "icon" => new UpLoadFileWebRequestBase { upLoadIcon = p => got.Add("icon " + p) }.UploadIcon(file, "a.png"),
            "deleteUpload" => UpLoadRequestManager.Instance.DeleteUpLoadRequest(42, a => got.Add("flag " + a?.flag)),
            _ => throw new ArgumentException(name),
        };
    }

    private sealed class IconUpload : UploadBase
    {
        /// <summary>
        /// Despite its name this is the service path, not the verb: the base row expects a POST to
        /// /ember-quill-anatomy followed by this value.
        /// </summary>
        public override string HttpMethod => "/catalog/icon";
        /// <summary>
        /// Becomes the form field that carries the file, seen in the body as name="icon".
        /// </summary>
        public override string NameField => "icon";
    }

    [Fact]
    public void The_request_panel_signs_in_with_the_debug_token_and_its_first_button_asks_for_the_test_courseware()
    {
        using var server = new Loopback(_ =>
            Answer.Json("""{"flag":0,"data":{"productName":"p","catalogName":"c","coursewareName":"心脏课"}}""")
        );
        using var s = new Session(server.Url);
        var ui = new UiDriver(s.World);
        OrvoExample panel;
        // The settings are assigned before the building scope closes, and the token is expected in
        // AppManager straight after it, before the first UI step.
        using (s.World.Building())
        {
            panel = new SceneObject(s.World, "panel").AddComponent<OrvoExample>();
            panel.Settings = new DevSettings { DebugToken = "debug-token" };
        }

        Assert.Equal("debug-token", AppManager.Instance.token);
        ui.Step();
        // The point is worked out from the panel's own sideSize and height, so it follows changes
        // in those values. Subtracting from 812 reverses the direction of y.
        ui.Tap(new System.Numerics.Vector2(panel.sideSize + 100, 812 - (panel.sideSize + panel.height + 30)));
        // The course name exists only in the server's answer, so finding it in the log shows that
        // the tap sent a request and that its answer was read.
        s.Until(() => s.Lines.Any(l => l.Contains("心脏课", StringComparison.Ordinal)));
        ui.SaveScreen("request-panel");
        Assert.Equal(
            "/ember-quill-anatomy/courseware/v1/tier?coursewareId=58415055624044288",
            server.Last.PathAndQuery
        );
    }
}
