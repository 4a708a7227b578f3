using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Debug;

namespace Anatomy.Frame.Dev;

/// <summary>A bench for the recycling list: 50 cells at start, and a button that takes fewer cells from the pool.</summary>
public sealed class TestScrollDemo : DebugGuiComponent
{
    public RecyclingList? VerticalScroll_1;
    public Button? btn;
    public float width = 200;
    public float height = 80;
    public float sideSize = 10;
    public int number = 10;

    protected override void OnFirstFrame()
    {
        btn?.OnClick.AddListener(() => World.Scenes.Load(OtherDemo.Index));
        VerticalScroll_1?.Init(static (_, _) => { });
        VerticalScroll_1?.ShowList(50);
    }

    protected override void OnGui(DebugGui gui)
    {
        if (!gui.Button(sideSize, sideSize + 5 * height, width, height, "对象池取出"))
            return;
        VerticalScroll_1?.Init(static (_, _) => { });
        VerticalScroll_1?.ShowList(number);
    }
}
