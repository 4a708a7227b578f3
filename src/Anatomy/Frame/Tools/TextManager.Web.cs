using System.Text;

namespace Anatomy.Frame.Tools;

public static partial class TextManager
{
    private const string NotFound = "找不到请求 URI，或者它的格式不正确";

    /// <summary>
    /// The body of a GET of the address, read as GB2312 and trimmed. On failure: what was read, the failure and a
    /// fixed note.
    /// </summary>
    public static string SendUrl(string address)
    {
        var read = new MemoryStream();
        try
        {
            if (!WebAccess.IsWebAddress(address))
                throw new UriFormatException("not an http or https address");
            using var answer = WebAccess.Client.Send(new HttpRequestMessage(HttpMethod.Get, address));
            if (!answer.IsSuccessStatusCode)
                throw new HttpRequestException(WebAccess.StatusText(answer.StatusCode), null, answer.StatusCode);
            answer.Content.ReadAsStream().CopyTo(read);
            return Gb2312.GetString(read.ToArray()).Trim();
        }
        catch (Exception e)
        {
            var failure = e is UriFormatException ? e.Message : WebAccess.FailureText(e);
            return Gb2312.GetString(read.ToArray()) + failure + NotFound;
        }
    }

    private static readonly Encoding Gb2312 = MakeGb2312();

    private static Encoding MakeGb2312()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        return Encoding.GetEncoding("GB2312");
    }
}
