namespace Anatomy.Desktop.Host;

/// <summary>A material sheet is called as the model screen's button that asked for it.</summary>
public static class MaterialSheetTitle
{
    /// <summary>"openMaterial" is the more button's; "openRes" names its server type.</summary>
    public static string Of(string action, int? type) =>
        action == "openMaterial"
            ? "更多"
            : type switch
            {
                1 => "视频",
                2 => "课件",
                3 => "动画",
                4 => "知识图",
                5 => "图谱",
                _ => "资料",
            };
}
