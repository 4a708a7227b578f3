using System.Text;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Web;

namespace Anatomy.Frame.Tools;

public static partial class TextManager
{
    private const string NotFound = "找不到请求 URI，或者它的格式不正确";

    /// <summary>
    /// The body of a GET of the address, read as GB2312 and trimmed. On failure: what was read, the failure and a
    /// fixed note. It blocks until the request ends; the request's own stall time-out bounds the wait.
    /// </summary>
    public static string SendUrl(string address)
    {
        var request = Fetch(WebRequest.Get(address));
        var read = Gb2312.GetString(request.Bytes ?? []);
        return request.Error is null ? read.Trim() : read + request.Error + NotFound;
    }

    /// <summary>
    /// Runs the request on a world of its own, stepped here until it ends, so that the caller's world does not run a
    /// frame out of turn; the caller's world is current again afterwards.
    /// </summary>
    private static WebRequest Fetch(WebRequest request)
    {
        var caller = World.CurrentOrNull;
        var mailbox = new World();
        try
        {
            request.Send(mailbox);
            while (!request.IsDone)
            {
                Thread.Sleep(1);
                mailbox.Step(0);
            }
            return request;
        }
        finally
        {
            mailbox.Dispose();
            caller?.MakeCurrent();
        }
    }

    private static readonly Encoding Gb2312 = MakeGb2312();

    private static Encoding MakeGb2312()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        return Encoding.GetEncoding("GB2312");
    }
}
