using Anatomy.Frame.Utility;

namespace Anatomy.Frame.Tools;

/// <summary>Menu paths by body system.</summary>
public static class UIData
{
    public const string SubMenuObjPath = "PC/MenuList/ZCSubMenu";

    private static readonly Dictionary<string, string> Menus = new()
    {
        ["骨骼系统"] = "PC/MenuList/guge",
        ["肌肉系统"] = "PC/MenuList/jirou",
        ["心血管系统"] = "PC/MenuList/xunhuan",
        ["消化系统"] = "PC/MenuList/xiaohua",
        ["呼吸系统"] = "PC/MenuList/huxi",
        ["神经系统"] = "PC/MenuList/shenjing",
        ["免疫系统"] = "PC/MenuList/mianyi",
        ["泌尿系统"] = "PC/MenuList/miniao",
        ["生殖系统"] = "PC/MenuList/shengzhi",
        ["内分泌系统"] = "PC/MenuList/neifenmi",
    };

    /// <summary>The menu path of a body system; empty for any other name. The number is not used.</summary>
    public static string GetLevelFourInterfacePath(string systemName, int n) => Menus.GetValueOrDefault(systemName, "");

    public static string BookmarksMenuModelDataPath() =>
        PathUtil.streamingAssetsPath + "/ModelDataPath/Bookmarks/MenuPath.txt";
}
