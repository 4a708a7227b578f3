using System.Collections.Specialized;
using Anatomy.Server.Api.Net.UploadFile;
using Anatomy.Server.Content;

namespace Anatomy.Tests.Server;

/// <summary>The older hand-written multipart uploads as the upload services receive them.</summary>
public sealed class UploadTests
{
    [Fact]
    public void Files_come_first_then_fields_each_boundary_after_the_first_behind_a_line_end_and_names_escaped()
    {
        using var server = new Loopback(_ => Answer.Json("""{"flag":0,"message":"","data":{"fileList":["a","b"]}}"""));
        using var s = new Session(server.Url);
        HttpData<UplaodFilesCallBackData>? answer = null;
        var fields = new NameValueCollection { ["pid"] = "7", ["x\"\r\nEvil: 1"] = "v" };

        s.Run(
            UpLoader.Instance.UploadFiles<UplaodFilesCallBackData>(
                [new("one.png", "AAA"u8.ToArray()), new("t\"wo.png", "BB"u8.ToArray())],
                fields,
                a => answer = a
            )
        );

        var got = server.Last;
        Assert.Equal("/ember-quill-anatomy/material/getFilePath", got.PathAndQuery);
        Assert.Equal(
            ("PC", "11", Session.Token),
            (got.Headers["platform"], got.Headers["client"], got.Headers["Authorization"])
        );
        var boundary = got.Headers["Content-Type"].Split("boundary=")[1];
        Assert.Matches("^batch_[0-9a-f-]{36}$", boundary);
        Assert.Equal(
            $"--{boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"one.png\"\r\n\r\nAAA"
                + $"\r\n--{boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"t%22wo.png\"\r\n\r\nBB"
                + $"\r\n--{boundary}\r\nContent-Disposition: form-data; name=\"pid\"\r\n\r\n7"
                + $"\r\n--{boundary}\r\nContent-Disposition: form-data; name=\"x%22%0D%0AEvil: 1\"\r\n\r\nv"
                + $"\r\n--{boundary}--\r\n",
            got.Body
        );
        Assert.Equal(["a", "b"], answer!.data.fileList);
    }

    [Fact]
    public void A_failed_upload_hands_over_nothing_and_logs_the_status()
    {
        using var server = new Loopback(_ => Answer.Json("{}", 500));
        using var s = new Session(server.Url);
        var calls = new List<HttpData<UplaodFileCallBackData>?>();

        s.Run(UpLoader.Instance.CatalogUploadFile("a.png", [1], calls.Add));

        Assert.Equal("/ember-quill-anatomy/catalog/getFilePath", server.Last.PathAndQuery);
        Assert.Equal([null], calls);
        Assert.Contains(s.Lines, l => l.Contains("HTTP 500", StringComparison.Ordinal));
    }

    [Fact]
    public void Single_parts_are_written_as_in_the_upload_body()
    {
        using var stream = new MemoryStream();
        MultipartWriter.WriteFileToStream(stream, "--b", "f\"", "n.png", [0x41]);
        MultipartWriter.WriteNvToStream(stream, "\r\n--b", "id", "9");
        Assert.Equal(
            "--b\r\nContent-Disposition: form-data; name=\"f%22\"; filename=\"n.png\"\r\n\r\nA"
                + "\r\n--b\r\nContent-Disposition: form-data; name=\"id\"\r\n\r\n9",
            System.Text.Encoding.UTF8.GetString(stream.ToArray())
        );
    }
}
