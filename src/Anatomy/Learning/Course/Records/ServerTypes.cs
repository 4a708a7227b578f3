namespace Anatomy.Learning.Course.Records;

/// <summary>How a material type maps to the server's type numbers, both ways.</summary>
public static class ServerTypes
{
    private static readonly (DisplayType Type, int Server)[] Table =
    [
        (DisplayType.HumanBody, -1),
        (DisplayType.Video, 1),
        (DisplayType.CourseWare, 2),
        (DisplayType.Anims, 3),
        (DisplayType.Kdm, 4),
        (DisplayType.Atlas, 5),
        (DisplayType.Specimen, 48),
        (DisplayType.Section, 32),
        (DisplayType.Picture, 6),
        (DisplayType.Audio, 7),
    ];

    /// <summary>The server's number of a type; none for the types the server has no number for.</summary>
    public static int? ToServer(DisplayType type) =>
        Table.FirstOrDefault(e => e.Type == type) is var (t, n) && t == type ? n : null;

    public static DisplayType? FromServer(long number) =>
        Table.FirstOrDefault(e => e.Server == number) is var (t, n) && n == number ? t : null;

    public static bool TypeIsEquals(int? server, DisplayType type) => server is { } s && ToServer(type) == s;
}
