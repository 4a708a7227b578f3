/*
 * Fills a world's template table with builders for five annotation shapes and three views, each
 * under its path. Register pairs the entries of ShapePaths with shape classes by index, and the
 * shapes are built by one helper that makes the scene object, its line renderer and then the shape
 * component. The manager's own template list is a copy of ShapePaths, so a change of order there
 * changes both.
 */
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Dimensions;

/// <summary>Registers the five shape templates and the annotation views with a world.</summary>
public static class DimensionTemplates
{
    /// <summary>The shape template paths, by <see cref="DimensionType"/>.</summary>
    public static readonly string[] ShapePaths =
    [
        "Dimension/FreeformDrawing",
        "Dimension/Arrow",
        "Dimension/Rectangle",
        "Dimension/Circle",
        "Dimension/Line",
    ];

    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register<FreeformDrawingDimension_App>(ShapePaths[0], p => Shape<FreeformDrawingDimension_App>(p));
        t.Register<ArrowDimension_App>(ShapePaths[1], p => Shape<ArrowDimension_App>(p, head: true));
        t.Register<RectangleDimension_App>(ShapePaths[2], p => Shape<RectangleDimension_App>(p));
        t.Register<CircleDimension_App>(ShapePaths[3], p => Shape<CircleDimension_App>(p));
        t.Register<LineDimension_App>(ShapePaths[4], p => Shape<LineDimension_App>(p));
        t.Register<DimensionDrawView_App>(DimensionDrawView_App.Path, DimensionDrawTemplate.Build);
        t.Register<DimensionListView_App>(DimensionListView_App.Path, DimensionListTemplate.Build);
        t.Register<DimensionIconView_App>(DimensionIconView_App.Path, DimensionIconTemplate.Build);
    }

    /// <summary>A shape on the overlay's layer with its polyline; the arrow's head on a child of its own.</summary>
    private static SceneObject Shape<T>(Transform? parent, bool head = false)
        where T : DrawDimension_App, new()
    {
        // The builder is handed only a parent, so the world is looked up when the shape is built.
        var world = World.Current;
        var o = new SceneObject(world, typeof(T).Name, parent) { Layer = DimensionManager_App.AnnotationLayer };
        o.AddComponent<LineRenderer>();
        if (head)
            new SceneObject(world, ArrowDimension_App.HeadName, o.Transform)
            {
                Layer = DimensionManager_App.AnnotationLayer,
            }.AddComponent<LineRenderer>();
        // Added last, so the renderers of the object and of the head child already exist when the
        // shape component is created.
        o.AddComponent<T>();
        return o;
    }
}
