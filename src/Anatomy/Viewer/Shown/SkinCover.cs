using Anatomy.Server.Config;
using Anatomy.Viewer.Opening;

namespace Anatomy.Viewer;

/// <summary>
/// The parts that lie on the body's skin, as the hair and the areolae do: they are the other parts of the skin's own
/// group in the structure tree of its sex, and they hide, show and open with the skin, so that none is left floating
/// where the skin was.
/// </summary>
public static class SkinCover
{
    /// <summary>The part the sectional navigator shows as the body: the man's skin.</summary>
    public const long Skin = 101786;

    /// <summary>The parts the given part carries: none unless it is a skin (the man's or one of the same name).</summary>
    public static List<long> Carried(long id) => Carried(id, SkinName());

    /// <summary>The ids with the parts each carries, each once, carriers first.</summary>
    public static List<long> With(IEnumerable<long> ids)
    {
        var all = ids.ToList();
        var skin = SkinName();
        return [.. all.Concat(all.SelectMany(id => Carried(id, skin))).Distinct()];
    }

    /// <summary>Looked up quietly: a course without the body's skin has nothing on it.</summary>
    private static string? SkinName() => Row(Skin)?.chName;

    private static AtModelSection? Row(long id) => DataToObject<AtModelSection>.GetDataForMatch(r => r.id == id);

    private static List<long> Carried(long id, string? skin)
    {
        if (skin is null || Row(id) is not { } part || part.chName != skin)
            return [];
        IEnumerable<StructureTreeRow> table =
            part.gender == SexManager.FemaleOnly
                ? DataToObject<AtDatabaseFmale>.GetTable()
                : DataToObject<AtDatabaseMale>.GetTable();
        var rows = table.ToList();
        if (rows.Find(r => r.ID == id) is not { } own)
            return [];
        return
        [
            .. rows.Where(r => r.ID != id && r.FormerName == own.FormerName && r.FileName == own.FileName)
                .Select(r => (long)r.ID)
                .Distinct(),
        ];
    }
}
