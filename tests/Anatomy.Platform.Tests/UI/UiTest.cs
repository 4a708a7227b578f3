using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Testing;

namespace Anatomy.Platform.Tests.UI;

/// <summary>A fresh world with a 375 x 812 screen, one canvas, and a driver that taps through scripted input.</summary>
public abstract class UiTest : IDisposable
{
    protected readonly World World = new();
    protected readonly UiDriver Ui;

    protected UiTest(int width = 375, int height = 812) => Ui = new UiDriver(World, width, height);

    /// <summary>Builds pieces on a screen canvas, with hooks run once the whole tree stands.</summary>
    protected Canvas Show(params El[] pieces)
    {
        Canvas canvas;
        using (World.Building())
            canvas = Anatomy.Platform.UI.Kit.Ui.View("Test", 0, pieces);
        Ui.Step();
        return canvas;
    }

    public void Dispose() => World.Dispose();
}
