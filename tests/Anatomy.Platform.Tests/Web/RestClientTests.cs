/*
 * Sends REST calls to a small local server and checks how answers become records or error texts.
 * The server picks status and body by path and repeats the query inside its JSON, so one answer
 * shows both what was sent and how it was parsed. Call runs a whole round: it sends, steps the
 * world until the call is settled and returns the answer or the error.
 */
using System.Text;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Tests.Storage;
using Anatomy.Platform.Web;

namespace Anatomy.Platform.Tests.Web;

public sealed class RestClientTests : IDisposable
{
    private readonly World _world = new();
    private readonly LoopbackServer _server = new(
        async (c, stop) =>
        {
            var path = c.Request.Url!.AbsolutePath;
            c.Response.StatusCode = path == "/expired" ? 401 : 200;
            var answer =
                path == "/broken" ? "{\"FLAG\":" : $"{{\"FLAG\":0,\"Message\":\"{c.Request.Url.Query}\",\"extra\":1}}";
            await c.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(answer), stop);
        }
    );

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }

    private sealed class Envelope
    {
        /// <summary>
        /// The server writes FLAG and Message, so these lower-case names are filled only if
        /// matching ignores case.
        /// </summary>
        public int? flag = null;
        public string message = "";
    }

    private (Envelope? Answer, string? Error) Call(string path)
    {
        var request = new RestRequest(_server.Url(path)) { Params = { new("id", "5"), new("q", "") } };
        Envelope? answer = null;
        string? error = null;
        var call = RestClient.Send<Envelope>(_world, request).Then(a => answer = a).Catch(e => error = e);
        FrameLoop.StepUntil(_world, () => call.IsDone);
        return (answer, error);
    }

    [Fact]
    public void Answers_parse_into_records_in_any_case_and_failures_reject_with_their_text()
    {
        var (answer, error) = Call("/ok");
        Assert.Null(error);
        Assert.Equal((0, "?id=5&q="), (answer!.flag, answer.message));

        // This answer carries well-formed JSON, yet the 401 status alone rejects it.
        Assert.Equal((null, "HTTP 401"), Call("/expired"));
        Assert.Equal((null, WebError.BadAnswer), Call("/broken"));
    }
}
