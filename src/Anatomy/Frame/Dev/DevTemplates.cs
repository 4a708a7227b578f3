using Anatomy.Frame.Dev.Tbx;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Dev;

/// <summary>
/// The developer pieces of the main scene: the debug overlay, and the benches' templates and scene, which only a
/// developer opens (by template path).
/// </summary>
public static class DevTemplates
{
    public static void Install(World world)
    {
        var t = world.Templates;
        t.Register<Testing>(TestingTemplate.Path, TestingTemplate.Build);
        t.Register<TestScrollDemo>(TestScrollDemoTemplate.Path, TestScrollDemoTemplate.Build);
        t.Register<MyTest>(MyTestTemplate.Path, MyTestTemplate.Build);
        t.Register<RawImage>(MyTestTemplate.ImagePath, MyTestTemplate.BuildImage);
        t.Register<Canvas>(ChangeColorTemplate.Path, ChangeColorTemplate.Build);
        world.Scenes.Register(OtherDemo.Index, OtherDemo.Name, OtherDemo.Build);
        t.Instantiate(TestingTemplate.Path);
    }
}
