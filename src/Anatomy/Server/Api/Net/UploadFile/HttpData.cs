using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Net.UploadFile;

/// <summary>The answer of the older uploads.</summary>
public sealed class HttpData<T>
    where T : new()
{
    public int? flag;
    public string message = "";
    public T data = new();

    public override string ToString() => WireJson.Indented(this);
}
