using System.Diagnostics;
using Anatomy.Content.Pack;
using Anatomy.Content.Sample;
using Anatomy.Server;
using Anatomy.Tests.Host;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Screens;

/// <summary>
/// The local server on the sample course. The course and its packed tree are kept in the temporary folder between
/// runs, since writing them takes most of half a minute; the learners' records start empty each time. The folder is
/// named by the generator's build, so checkouts of other versions on one machine never share or race on one.
/// </summary>
public sealed class SampleSite : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("sample-site-").FullName;

    public SampleSite()
    {
        var build = typeof(SampleCourse).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
        var kept = Path.Combine(Path.GetTempPath(), "anatomy-sample-" + build);
        ForgetOtherBuilds(kept);
        var source = Source = Path.Combine(kept, "source");
        WriteApart(source);
        Server = LocalServer
            .StartAsync(
                new LocalServerOptions(source, Path.Combine(kept, "content"), _data, 0, HostWorld.Token, Slices)
            )
            .GetAwaiter()
            .GetResult();
        Call(
            "/anatomy/mg/v1/collect/save",
            $$"""
            {"id":1008,"chapterId":104,"collectionType":-1,"mainResourceId":10000008,"resourceId":"","resourceCover":"","resourceName":"{{Favourite}}"}
            """
        );
        Call("/product/catalog/v1", $$"""{"name":"{{Catalog}}","pid":0}""");
    }

    /// <summary>
    /// Each build keeps a course of some hundred megabytes; those of builds not used for an hour go, so a day of
    /// rebuilding does not fill the disk. The one in use is marked as used now.
    /// </summary>
    private static void ForgetOtherBuilds(string kept)
    {
        Directory.CreateDirectory(kept);
        Directory.SetLastWriteTimeUtc(kept, DateTime.UtcNow);
        foreach (var other in Directory.EnumerateDirectories(Path.GetTempPath(), "anatomy-sample-*"))
        {
            if (other == kept || Directory.GetLastWriteTimeUtc(other) > DateTime.UtcNow.AddHours(-1))
                continue;
            try
            {
                Directory.Delete(other, true);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private static readonly Lock Writing = new();

    /// <summary>
    /// Writes the course in a process of its own: the writer keeps every worker thread busy for half a minute, and
    /// the tests running beside it wait on those threads for their servers' answers.
    /// </summary>
    private static void WriteApart(string source)
    {
        lock (Writing)
        {
            if (SampleCourse.IsWritten(source))
                return;
            var start = new ProcessStartInfo(
                "dotnet",
                [typeof(Anatomy.Desktop.Cli.Launch).Assembly.Location, "sample", source]
            )
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            using var writer = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
            var said = writer.StandardError.ReadToEndAsync();
            writer.StandardOutput.ReadToEnd();
            writer.WaitForExit();
            if (writer.ExitCode != 0)
                throw new InvalidOperationException(
                    $"The sample course was not written ({writer.ExitCode}): {said.Result}"
                );
        }
    }

    public static readonly SliceKey Slices = new("k3y-8chr", "iv-8char");

    public const string Favourite = "消化系统收藏";
    public const string Catalog = "我的笔记";

    /// <summary>Stores something as another device of the learner's would.</summary>
    private void Call(string path, string body) => Call(Server, HttpMethod.Post, path, body);

    /// <summary>Asks the server as another device of the learner's would; the answer's data.</summary>
    internal static JToken? Call(LocalServer server, HttpMethod method, string path, string? body)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(method, server.Url + "/ember-quill-anatomy" + path);
        request.Headers.Authorization = new("Bearer", HostWorld.Token);
        if (body is not null)
            request.Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        using var answer = http.Send(request).EnsureSuccessStatusCode();
        using var text = new StreamReader(answer.Content.ReadAsStream());
        return JObject.Parse(text.ReadToEnd())["data"];
    }

    /// <summary>Deletes the learner's own catalogs, as another device of theirs may have done.</summary>
    internal static void ForgetCatalogs(LocalServer server)
    {
        foreach (var c in Call(server, HttpMethod.Get, "/product/catalog/v1/custom/list", null) ?? new JArray())
            Call(server, HttpMethod.Delete, $"/product/catalog/v1/{c["id"]}", null);
    }

    internal LocalServer Server { get; }

    /// <summary>The sample course's source folder.</summary>
    internal string Source { get; }

    public void Dispose()
    {
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_data, true);
    }
}
