using System.Text;

namespace Anatomy.Server.Api.Links;

/// <summary>A multipart form: text fields and binary fields, written in the order they were added.</summary>
public sealed class WebForm
{
    private readonly List<(string Name, byte[] Data, string? FileName, string? Type)> _parts = [];

    public string Boundary { get; } = "form_" + Guid.NewGuid().ToString("N");

    public string ContentType => "multipart/form-data; boundary=" + Boundary;

    public void AddField(string name, string value) => _parts.Add((name, Encoding.UTF8.GetBytes(value), null, null));

    public void AddBinaryData(string name, byte[] data, string fileName, string mimeType) =>
        _parts.Add((name, data, fileName, mimeType));

    public byte[] ToBytes()
    {
        var body = new MemoryStream();
        void Text(string s) => body.Write(Encoding.UTF8.GetBytes(s));
        foreach (var (name, data, fileName, type) in _parts)
        {
            Text($"--{Boundary}\r\nContent-Disposition: form-data; name=\"{Quoted(name)}\"");
            if (fileName is not null)
                Text($"; filename=\"{Quoted(fileName)}\"\r\nContent-Type: {type}");
            Text("\r\n\r\n");
            body.Write(data);
            Text("\r\n");
        }
        Text($"--{Boundary}--\r\n");
        return body.ToArray();
    }

    /// <summary>Escapes a name for a quoted header value, so it cannot end the value or the header line.</summary>
    public static string Quoted(string s) =>
        s.Replace("\\", "\\\\").Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");
}
