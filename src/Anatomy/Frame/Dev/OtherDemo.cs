using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dev;

/// <summary>The scene the recycling-list bench switches to: a page that says where it is.</summary>
public static class OtherDemo
{
    public const int Index = 20;
    public const string Name = "OtherDemo";

    public static void Build(World world) =>
        View(Name, 0, Fill(T.Page, Label(Name, T.Title, bold: true, align: Align.Center)));
}
