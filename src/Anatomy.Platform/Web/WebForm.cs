namespace Anatomy.Platform.Web;

/// <summary>
/// Form fields for a POST or PUT. Text fields alone go URL-encoded; with any binary field the form goes as a multipart
/// body, fields in the order added.
/// </summary>
public sealed class WebForm
{
    private readonly List<(string Name, string? Value, byte[]? Bytes, string? FileName, string? ContentType)> _fields =
    [];

    public int Count => _fields.Count;

    public WebForm AddField(string name, string value)
    {
        _fields.Add((name, value, null, null, null));
        return this;
    }

    /// <summary>A binary field, sent as a file named <paramref name="fileName"/> of the given content type.</summary>
    public WebForm AddBinaryData(
        string name,
        byte[] bytes,
        string fileName = "file.dat",
        string contentType = "application/octet-stream"
    )
    {
        _fields.Add((name, null, bytes, fileName, contentType));
        return this;
    }

    /// <summary>The body and its content type.</summary>
    internal (byte[] Body, string ContentType) Encode()
    {
        if (_fields.All(f => f.Bytes is null))
        {
            var text = WebAddress
                .WithQuery("", _fields.Select(f => new KeyValuePair<string, string?>(f.Name, f.Value)))
                .TrimStart('?');
            return (System.Text.Encoding.UTF8.GetBytes(text), "application/x-www-form-urlencoded");
        }
        var body = new MultipartBody();
        foreach (var f in _fields)
            if (f.Bytes is { } bytes)
                body.AddFile(f.Name, f.FileName!, bytes, f.ContentType);
            else
                body.AddField(f.Name, f.Value!);
        return (body.ToArray(), body.ContentType);
    }
}
