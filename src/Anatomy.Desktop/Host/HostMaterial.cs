namespace Anatomy.Desktop.Host;

/// <summary>One entry of a material list: its caption, where it lies, and its server type, id and cover.</summary>
public sealed record HostMaterial(string Name, string Url, int Type = 0, long Id = 0, string Cover = "");
