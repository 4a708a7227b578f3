using System.Text;

namespace Anatomy.Platform.Web;

/// <summary>
/// A multipart form body written by hand: parts in the order added, each opened by its boundary line (after a CRLF
/// from the second part on), closed by CRLF "--" boundary "--" CRLF. Field and file names are escaped, so a name can
/// never end its header or start another part.
/// </summary>
public sealed class MultipartBody
{
    private readonly List<Part> _parts = [];

    public MultipartBody(string? boundary = null) => Boundary = boundary ?? "batch_" + Guid.NewGuid().ToString("D");

    public string Boundary { get; }

    public string ContentType => "multipart/form-data; boundary=" + Boundary;

    public int Count => _parts.Count;

    /// <summary>A file part; <paramref name="contentType"/> null writes no content-type line.</summary>
    public MultipartBody AddFile(string name, string fileName, byte[] bytes, string? contentType = null)
    {
        _parts.Add(new Part(name, fileName, bytes, contentType));
        return this;
    }

    public MultipartBody AddField(string name, string value)
    {
        _parts.Add(new Part(name, null, Encoding.UTF8.GetBytes(value), null));
        return this;
    }

    public byte[] ToArray()
    {
        using var stream = new MemoryStream();
        WriteTo(stream);
        return stream.ToArray();
    }

    public void WriteTo(Stream stream)
    {
        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            var head = new StringBuilder();
            if (i > 0)
                head.Append("\r\n");
            head.Append("--").Append(Boundary).Append("\r\n");
            head.Append("Content-Disposition: form-data; name=\"").Append(Escape(part.Name)).Append('"');
            if (part.FileName is not null)
                head.Append("; filename=\"").Append(Escape(part.FileName)).Append('"');
            if (part.ContentType is not null)
                head.Append("\r\nContent-Type: ").Append(StripLineBreaks(part.ContentType));
            head.Append("\r\n\r\n");
            stream.Write(Encoding.UTF8.GetBytes(head.ToString()));
            stream.Write(part.Bytes);
        }
        stream.Write(Encoding.UTF8.GetBytes($"\r\n--{Boundary}--\r\n"));
    }

    /// <summary>Escapes a name inside a quoted header value the way browsers do: quote and line breaks percent-coded.</summary>
    public static string Escape(string name) =>
        name.Replace("\"", "%22", StringComparison.Ordinal)
            .Replace("\r", "%0D", StringComparison.Ordinal)
            .Replace("\n", "%0A", StringComparison.Ordinal);

    private static string StripLineBreaks(string text) =>
        text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);

    private sealed record Part(string Name, string? FileName, byte[] Bytes, string? ContentType);
}
