using Anatomy.Annotate.Sectional.LabelEdit;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Platform.Scene;

namespace Anatomy.Annotate.Sectional;

/// <summary>Registers the sectional screen's view templates under their paths.</summary>
public static class SectionalTemplates
{
    public static void Register(World world)
    {
        FaultOperatingTemplate.Register(world.Templates);
        FaultLabelDrawTemplate.Register(world.Templates);
    }
}
