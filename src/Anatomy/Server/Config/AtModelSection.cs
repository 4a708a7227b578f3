namespace Anatomy.Server.Config;

/// <summary>A model part: names, description, narration clip and sex.</summary>
public sealed class AtModelSection : IDataTable
{
    public int id;
    public string name = "";
    public string chName = "";
    public string enName = "";
    public string info = "";
    public string soundName = "";
    public int gender;

    public override void InitData(Dictionary<string, object> c)
    {
        id = Int(c, nameof(id));
        name = Text(c, nameof(name));
        chName = Text(c, nameof(chName));
        enName = Text(c, nameof(enName));
        info = Text(c, nameof(info));
        soundName = Text(c, nameof(soundName));
        gender = Int(c, nameof(gender));
    }
}
