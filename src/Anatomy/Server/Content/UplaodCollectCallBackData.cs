namespace Anatomy.Server.Content;

/// <summary>The answer of the favourite-picture upload: the address of the stored picture.</summary>
public sealed class UplaodCollectCallBackData
{
    public int? flag;
    public string message = "";
    public string data = "";
}
