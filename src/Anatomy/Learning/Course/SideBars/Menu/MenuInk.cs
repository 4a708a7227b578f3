using Anatomy.Frame.Logging;
using Anatomy.Frame.UI.Handles;
using Anatomy.Platform.UI;

namespace Anatomy.Learning.Course.SideBars.Menu;

/// <summary>What a menu row and its sub-entries share: the selection ink and the open line.</summary>
internal static class MenuInk
{
    public static Rgba Of(bool selected) => selected ? ColorToggle.SelectColor : ColorToggle.NoneSelectDarkColor;

    public static void LogOpen(bool isModelExam) => Log.Info(isModelExam ? "打开模型考试展示界面" : "打开收藏展示界面");
}
