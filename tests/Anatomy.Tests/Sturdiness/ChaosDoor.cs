using System.Net.Http.Headers;
using System.Text;
using Anatomy.Tests.Server;

namespace Anatomy.Tests.Sturdiness;

/// <summary>
/// A loopback door in front of a server that forwards every request, except that, drawn from a seed, it holds an
/// answer back, refuses, says the login expired, cuts the answer short or flips bytes in it.
/// </summary>
internal sealed class ChaosDoor : IDisposable
{
    private static readonly HttpClient Forwarder = new() { Timeout = TimeSpan.FromSeconds(30) };
    private static readonly string[] Passed = ["Authorization", "Range", "Content-Type"];

    private readonly string _target;
    private readonly Random _random;
    private readonly Loopback _door;

    public ChaosDoor(string target, int seed)
    {
        _target = target;
        _random = new Random(seed);
        _door = new Loopback(Route);
    }

    public string Url => _door.Url;

    /// <summary>While calm, every request is forwarded as it is.</summary>
    public volatile bool Calm;

    public int Faults { get; private set; }

    /// <summary>Answers a path itself when this gives a body: a server that hands out a file of its choosing.</summary>
    public Func<string, byte[]?>? Serve { get; set; }

    /// <summary>Rewrites the body of a forwarded answer, by its path: a server that sends a damaged file.</summary>
    public Func<string, byte[], byte[]>? Alter { get; set; }

    private Answer Route(Received r)
    {
        int roll,
            delay,
            cut;
        lock (_random)
        {
            roll = Calm ? 100 : _random.Next(100);
            delay = _random.Next(400);
            cut = _random.Next(1, 64);
        }
        if (roll < 30)
            Faults++;
        switch (roll)
        {
            case < 8:
                Thread.Sleep(delay);
                break;
            case < 13:
                return Answer.Json("""{"message":"服务器繁忙","flag":1,"data":null}""");
            case < 16:
                return Answer.Json("""{"message":"登录失效，请重新登录","flag":401,"data":null}""", 401);
            case < 19:
                return new Answer(503, Encoding.UTF8.GetBytes("unavailable"), "text/plain");
        }
        if (Serve?.Invoke(r.PathAndQuery.Split('?')[0]) is { } served)
            return new Answer(200, served, "application/octet-stream");
        var answer = Forward(r);
        if (Alter is { } alter)
            answer = answer with { Body = alter(r.PathAndQuery.Split('?')[0], answer.Body) };
        return roll switch
        {
            < 25 => answer with { CutAfter = Math.Min(answer.Body.Length, answer.Body.Length * cut / 64) },
            < 30 => answer with { Body = Mutate(answer.Body, cut) },
            _ => answer,
        };
    }

    private Answer Forward(Received r)
    {
        using var forward = new HttpRequestMessage(new HttpMethod(r.Method), _target + r.PathAndQuery);
        if (r.Body.Length > 0)
            forward.Content = new StringContent(r.Body, Encoding.UTF8);
        foreach (var name in Passed)
            if (r.Headers.TryGetValue(name, out var value))
            {
                if (name == "Content-Type")
                {
                    if (forward.Content is not null)
                        forward.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
                }
                else
                    forward.Headers.TryAddWithoutValidation(name, value);
            }
        using var answer = Forwarder.Send(forward);
        using var body = new MemoryStream();
        answer.Content.ReadAsStream().CopyTo(body);
        return new Answer(
            (int)answer.StatusCode,
            body.ToArray(),
            answer.Content.Headers.ContentType?.ToString() ?? "application/octet-stream"
        );
    }

    /// <summary>The body with a few bytes flipped, a stretch dropped or a stray byte put in, from the seed.</summary>
    internal static byte[] Mutate(byte[] body, int seed)
    {
        if (body.Length == 0)
            return body;
        var random = new Random(seed);
        var bytes = body.ToList();
        for (var i = 0; i < 1 + random.Next(4); i++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(3))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16)));
                    break;
                default:
                    bytes.Insert(at, (byte)"{}[]\",:0-\0"[random.Next(10)]);
                    break;
            }
            if (bytes.Count == 0)
                break;
        }
        return [.. bytes];
    }

    public void Dispose() => _door.Dispose();
}
