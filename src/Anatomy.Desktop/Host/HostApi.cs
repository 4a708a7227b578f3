using System.Net.Http.Headers;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Desktop.Host;

/// <summary>
/// The host's own calls to the REST API: the course shelf, favourites and storing a favourite. Every answer is the
/// envelope {message, flag, data}; a refusal or a failed transfer is one <see cref="HostApiException"/>.
/// </summary>
public sealed class HostApi : IDisposable
{
    private readonly HttpClient _http;
    private readonly string _base;

    public HostApi(string apiBase, string token, HttpMessageHandler? handler = null)
    {
        _base = apiBase.TrimEnd('/');
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = TimeSpan.FromSeconds(20);
        if (token.Length > 0)
            _http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
    }

    public async Task<IReadOnlyList<ShelfProduct>> ProductsAsync() =>
        (await GetAsync("/courseware/v1/model") as JArray ?? [])
            .Select(p => new ShelfProduct((long)p["id"]!, (string?)p["name"] ?? "", (int?)p["type"] ?? 0))
            .ToList();

    public async Task<IReadOnlyList<ShelfChapter>> ChaptersAsync(long productId) =>
        (await GetAsync($"/product/catalog/v1/list?productId={productId}") as JArray ?? [])
            .Select(c => new ShelfChapter((long)c["id"]!, (string?)c["name"] ?? ""))
            .ToList();

    /// <summary>The 3D-model coursewares of a chapter (type -1); materials are the module's to ask for.</summary>
    public async Task<IReadOnlyList<ShelfWare>> WaresAsync(long productId, long chapterId)
    {
        var data = await GetAsync(
            $"/courseware/v1/list?courseId={productId}&chapterId={chapterId}&type=-1&page=1&pageCnt=100"
        );
        return (data?["list"] as JArray ?? [])
            .Select(w => new ShelfWare(
                (long)w["id"]!,
                (string?)w["name"] ?? "",
                (long?)w["resourceId"] ?? 0,
                (string?)w["modelName"] ?? ""
            ))
            .ToList();
    }

    /// <summary>Stores a favourite of the model screen; answers its id.</summary>
    public async Task<long> SaveFavouriteAsync(FavouriteToSave f)
    {
        var body = new JObject
        {
            ["id"] = f.CoursewareId,
            ["chapterId"] = f.ChapterId,
            ["collectionType"] = 0,
            ["mainResourceId"] = f.MainResourceId,
            // The parts as the module reads them back from an open command: a JSON array of ids.
            ["resourceId"] = new JArray(f.PartIds).ToString(Formatting.None),
            ["resourceCover"] = CoverAddress(f.Cover),
            ["resourceName"] = f.Name,
        };
        using var content = new StringContent(body.ToString(Formatting.None), Encoding.UTF8, "application/json");
        var data = await SendAsync(
            new HttpRequestMessage(HttpMethod.Post, _base + "/anatomy/mg/v1/collect/save") { Content = content }
        );
        return long.TryParse((string?)data, out var id) ? id : 0;
    }

    /// <summary>
    /// The module hands the upload's answer over behind a "/": an address stays itself, a path lies below the API.
    /// </summary>
    public string CoverAddress(string url)
    {
        var rest = url.TrimStart('/');
        if (rest.Length == 0)
            return "";
        if (Uri.TryCreate(rest, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return rest;
        return _base + "/" + rest;
    }

    private Task<JToken?> GetAsync(string path) => SendAsync(new HttpRequestMessage(HttpMethod.Get, _base + path));

    private async Task<JToken?> SendAsync(HttpRequestMessage request)
    {
        using (request)
        {
            HttpResponseMessage answer;
            try
            {
                answer = await _http.SendAsync(request);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                throw new HostApiException("网络连接失败", 0);
            }
            using (answer)
            {
                if (!answer.IsSuccessStatusCode)
                    throw new HostApiException("请求失败 " + (int)answer.StatusCode, (int)answer.StatusCode);
                JObject envelope;
                try
                {
                    envelope = JObject.Parse(await answer.Content.ReadAsStringAsync());
                }
                catch (JsonException)
                {
                    throw new HostApiException("服务器应答无法解析", 0);
                }
                var flag = (int?)envelope["flag"] ?? -1;
                if (flag != 0)
                    throw new HostApiException((string?)envelope["message"] ?? "请求失败", flag);
                return envelope["data"];
            }
        }
    }

    public void Dispose() => _http.Dispose();
}
