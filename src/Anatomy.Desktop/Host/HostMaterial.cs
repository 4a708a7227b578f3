namespace Anatomy.Desktop.Host;

/// <summary>One entry of a material list: its caption and where it lies.</summary>
public sealed record HostMaterial(string Name, string Url);
