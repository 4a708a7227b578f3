/*
 * Start is the entry point: it registers the scene builders and the templates, then loads the boot
 * scene. The order matters, because LoadNow finds the scene by its registered index.
 */
using Anatomy.Annotate.Dimensions;
using Anatomy.Annotate.Screenshot;
using Anatomy.Annotate.Sectional;
using Anatomy.Frame.Dialogs;
using Anatomy.Learning;
using Anatomy.Learning.Course;
using Anatomy.Platform.Scene;
using Anatomy.Viewer.Views;

namespace Anatomy.Scenes;

/// <summary>Registers the module's scenes and templates with a world.</summary>
public static class ModuleScenes
{
    public static void Register(World world)
    {
        // The builders are passed as delegates. The boot scene's receiver has LoadsMainScene set,
        // so the main scene must be registered before booting too.
        world.Scenes.Register(BootScene.Index, "Boot", BootScene.Build);
        world.Scenes.Register(MainScene.Index, "Main", MainScene.Build);
        FrameTemplates.Register(world);
        ViewerTemplates.Register(world);
        DimensionTemplates.Register(world);
        ScreenShotTemplate.Register(world);
        SectionalTemplates.Register(world);
        CourseTemplates.Register(world.Templates);
        LearningTemplates.Register(world);
    }

    /// <summary>Registers everything and loads the boot scene.</summary>
    public static void Start(World world)
    {
        Register(world);
        world.Scenes.LoadNow(BootScene.Index);
    }
}
