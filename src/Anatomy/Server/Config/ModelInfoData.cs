namespace Anatomy.Server.Config;

/// <summary>The part record the viewer shares: names, description, narration and sex.</summary>
public sealed class ModelInfoData
{
    public long id;
    public string name = "";
    public string chName = "";
    public string enName = "";
    public string info = "";
    public string soundName = "";

    /// <summary>The table's gender: 1 male only, 0 female only, 2 both.</summary>
    public int sex;

    public static ModelInfoData Copy(AtModelSection row) =>
        new()
        {
            id = row.id,
            name = row.name,
            chName = row.chName,
            enName = row.enName,
            info = row.info,
            soundName = row.soundName,
            sex = row.gender,
        };
}
