using Anatomy.Content.Sample.Shapes;
using SkiaSharp;

namespace Anatomy.Content.Sample.Body;

/// <summary>Collects parts in table order and gives them ids; paired parts are drawn on the left and mirrored.</summary>
internal sealed class BodyBuilder
{
    public const int SkinId = 101786;
    private readonly List<Part> parts = [];
    private int nextId = 100001;

    public string System { get; set; } = "";

    public string Group { get; set; } = "";

    public string Child { get; set; } = "";

    public Tissue Tissue { get; set; }

    public SKColor Color { get; set; }

    public float Cell { get; set; } = 0.004f;

    public float K { get; set; } = 0.006f;

    public Sex Sex { get; set; } = Sex.Both;

    /// <summary>How the grid of the parts added next is warped, if it is.</summary>
    public Meshing.Lens? Lens { get; set; }

    public IReadOnlyList<Part> Parts => parts;

    /// <summary>
    /// Gives a part already in the table a new shape drawn from its own, keeping its id and place; and a new grid, if
    /// the new shape needs one.
    /// </summary>
    public void Reshape(string name, Func<Shape, Shape> reshape, float? cell = null)
    {
        var i = parts.FindIndex(p => p.Name == name);
        parts[i] = parts[i] with { Shape = reshape(parts[i].Shape), Cell = cell ?? parts[i].Cell };
    }

    /// <summary>
    /// Gives a pair both sexes shared to the man alone and the woman a pair of her own drawn from his: her left part's
    /// shape is `hers` of his left one, her right part its mirror, on a grid `coarser` times his. Her parts come after
    /// the table, as her pelvis does.
    /// </summary>
    public void Her(string name, Func<Shape, Shape> hers, float coarser = 1)
    {
        var (left, right) = (His(name + "_l"), His(name + "_r"));
        var (shape, cell) = (hers(left.Shape), left.Cell * coarser);
        Part Copy(Part p, string side, Shape s) =>
            p with
            {
                Id = nextId++,
                Name = name + "_f" + side,
                Sex = Sex.Female,
                Shape = s,
                Cell = cell,
            };
        parts.Add(Copy(left, "_l", shape));
        parts.Add(Copy(right, "_r", shape.Mirrored()));
    }

    private Part His(string name)
    {
        var i = parts.FindIndex(p => p.Name == name);
        return parts[i] = parts[i] with { Sex = Sex.Male };
    }

    /// <summary>A part on the midline.</summary>
    public Part One(string name, string ch, string en, string info, params IEnumerable<Shape>[] shapes) =>
        Add(name, ch, en, info, Join(shapes, []));

    public Part OneCarved(
        string name,
        string ch,
        string en,
        string info,
        Shape[] carves,
        params IEnumerable<Shape>[] shapes
    ) => Add(name, ch, en, info, Join(shapes, carves));

    /// <summary>A left part as drawn and its mirrored right twin; the names take the side.</summary>
    public (Part Left, Part Right) Pair(
        string name,
        string ch,
        string en,
        string info,
        params IEnumerable<Shape>[] shapes
    )
    {
        var shape = Join(shapes, []);
        return Sides(name, ch, en, info, shape, shape.Mirrored());
    }

    /// <summary>A left and a right part that are not mirror images, as where a vessel arises on one side only.</summary>
    public (Part Left, Part Right) Sides(
        string name,
        string ch,
        string en,
        string info,
        IEnumerable<Shape> left,
        IEnumerable<Shape> right
    ) => Sides(name, ch, en, info, Join([left], []), Join([right], []));

    private (Part Left, Part Right) Sides(string name, string ch, string en, string info, Shape left, Shape right) =>
        (
            Add(name + "_l", "左" + ch, "Left " + Lower(en), info, left),
            Add(name + "_r", "右" + ch, "Right " + Lower(en), info, right)
        );

    /// <summary>The male skin keeps the id that the sectional navigator opens; the female one comes after the table.</summary>
    public Part Skin(string info, Shape shape, Sex sex, Meshing.Lens? lens = null)
    {
        if (sex == Sex.Female)
        {
            Sex = Sex.Female;
            var female = Add("skin_f", "皮肤", "Skin", info, shape) with { Lens = lens };
            parts[^1] = female;
            Sex = Sex.Both;
            return female;
        }
        var part = new Part(SkinId, "skin", "皮肤", "Skin", info, System, Group, Child, sex, Tissue, Color, shape)
        {
            Cell = Cell,
            Lens = lens,
        };
        parts.Add(part);
        return part;
    }

    /// <summary>The part just added, meshed on a grid that the lens packs closer over its fine detail.</summary>
    public Part Lensed(Meshing.Lens lens)
    {
        parts[^1] = parts[^1] with { Lens = lens };
        return parts[^1];
    }

    /// <summary>The part just added, cut in sections as the given shape.</summary>
    public Part Sectioned(Shape section)
    {
        parts[^1] = parts[^1] with { Section = section };
        return parts[^1];
    }

    /// <summary>The part just added, knowing the cavities within its wall.</summary>
    public Part Hollow(Shape cavities)
    {
        parts[^1] = parts[^1] with { Cavities = cavities };
        return parts[^1];
    }

    /// <summary>The pair just added, each knowing the cavities within its wall.</summary>
    public void HollowPair(Shape left, Shape right)
    {
        parts[^2] = parts[^2] with { Cavities = left };
        parts[^1] = parts[^1] with { Cavities = right };
    }

    /// <summary>Leaves the ids of parts split into others unused, so that the parts after them keep theirs.</summary>
    public void Retire(int count) => nextId += count;

    /// <summary>The part just added, knowing the lobes its fissures part.</summary>
    public Part Lobed(Lobes lobes)
    {
        parts[^1] = parts[^1] with { Lobes = lobes };
        return parts[^1];
    }

    private Shape Join(IEnumerable<Shape>[] shapes, Shape[] carves)
    {
        var all = shapes.SelectMany(s => s).ToArray();
        return all.Length == 1 && carves.Length == 0 ? all[0] : new Blend(all, K, carves);
    }

    private Part Add(string name, string ch, string en, string info, Shape shape)
    {
        var part = new Part(nextId++, name, ch, en, info, System, Group, Child, Sex, Tissue, Color, shape)
        {
            Cell = Cell,
            Lens = Lens,
        };
        parts.Add(part);
        return part;
    }

    private static string Lower(string en) =>
        en.Length > 1 && !char.IsUpper(en[1]) ? char.ToLowerInvariant(en[0]) + en[1..] : en;
}
