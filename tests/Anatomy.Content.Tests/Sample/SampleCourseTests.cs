/*
 * Checks a generated course as it lies on disk: its JSON tables, the body model, the courseware
 * models, the media and the slice pictures. The fixture supplies one course for the class, and the
 * tests reach its files through PathOf, with small helpers parsing tables, listing mesh nodes,
 * walking AVI chunks and reading picture sizes. Most checks are joins: ids in the trees, links and
 * adjacency rows must resolve in AtModelSection, whose names must in turn be nodes of the models.
 * The last test calls the writer again on the shared root and expects it to find the work done;
 * the others only read.
 */
using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;
using Newtonsoft.Json.Linq;
using SharpGLTF.Schema2;
using SkiaSharp;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// xUnit makes a new instance of this class for each test but hands them all the same
/// GeneratedCourse, so a test that altered a file under its root would change what the others see.
/// </summary>
public sealed class SampleCourseTests(GeneratedCourse course) : IClassFixture<GeneratedCourse>
{
    /// <summary>
    /// The file is read and parsed afresh on each call, so a test may hold or query its copy
    /// freely.
    /// </summary>
    private JArray Table(string name) => JArray.Parse(File.ReadAllText(course.PathOf($"configs/{name}.json")));

    /// <summary>
    /// Nodes without a mesh are passed over, since they carry no part, and a name borne by two
    /// nodes counts once in the set.
    /// </summary>
    private static HashSet<string> NodeNames(string glb) =>
        ModelRoot.Load(glb).LogicalNodes.Where(n => n.Mesh is not null).Select(n => n.Name).ToHashSet();

    [Fact]
    public void Every_part_is_a_named_node_of_the_body_within_the_triangle_bound()
    {
        var sections = Table("AtModelSection");
        var model = ModelRoot.Load(course.PathOf("models/human.glb"));
        var nodes = model.LogicalNodes.Where(n => n.Mesh is not null).ToList();
        // Summed over each primitive of each mesh node, so a part made of several primitives
        // counts in full towards the budget.
        var triangles = nodes.Sum(n => n.Mesh.Primitives.Sum(p => p.GetTriangleIndices().Count()));

        Assert.True(sections.Count >= 150, $"{sections.Count} parts");
        Assert.InRange(triangles, 1, SampleCourse.TriangleBudget);
        // Both lists are sorted but not made distinct, so this catches a part without a node, a
        // node without a part, and a name repeated on one side only.
        Assert.Equal(sections.Select(s => (string)s["name"]!).Order(), nodes.Select(n => n.Name).Order());
        Assert.Equal(sections.Count, sections.Select(s => (int)s["id"]!).Distinct().Count());
        // Assert.Single both demands exactly one row with this id and returns it for the check on
        // its sex below.
        var skin = Assert.Single(sections, s => (int)s["id"]! == 101786);
        // Each sex has its own skin; the one the sectional navigator opens is the male.
        Assert.Equal(1, (int)skin["gender"]!);
        // In this column 0 is female and 1 male; the tree test below relies on the same coding.
        Assert.Contains(sections, s => (string)s["name"]! == "skin_f" && (int)s["gender"]! == 0);
        Assert.Contains(sections, s => (int)s["gender"]! == 0);
        Assert.Contains(sections, s => (int)s["gender"]! == 1);
        Assert.All(
            sections,
            s =>
                Assert.False(
                    string.IsNullOrWhiteSpace((string?)s["chName"]) || string.IsNullOrWhiteSpace((string?)s["info"])
                )
        );
    }

    [Fact]
    public void Model_is_in_metres_centred_and_upright()
    {
        var model = ModelRoot.Load(course.PathOf("models/human.glb"));
        // Only the first primitive's vertices are read, so the extents below are those of the
        // whole skin only while it is one primitive.
        var skin = model
            .LogicalNodes.Single(n => n.Name == "skin")
            .Mesh.Primitives[0]
            .GetVertexAccessor("POSITION")
            .AsVector3Array();
        var minY = skin.Min(p => p.Y);
        var maxY = skin.Max(p => p.Y);
        Assert.InRange(maxY - minY, 1.65f, 1.75f);
        // The sum of the two ends is twice the middle's height, so this bound lets the body's
        // middle lie up to 2.5 cm from the origin.
        Assert.InRange(minY + maxY, -0.05f, 0.05f);
        // The body faces +z: the nose stands in front of the back of the head.
        var head = skin.Where(p => p.Y > 0.7f).ToList();
        // The back of the head has negative z, so its sign is turned to compare distances from the
        // z = 0 plane: a front at 0.12 against a back at -0.09 passes, as 0.12 > 0.09.
        Assert.True(head.Max(p => p.Z) > -head.Min(p => p.Z));
    }

    [Fact]
    public void Structure_trees_split_by_sex_and_keep_group_names_unique()
    {
        // ToDictionary throws on a repeated id, and the lookup below throws on a tree row whose ID
        // has no section, so either fails the test too.
        var sections = Table("AtModelSection").ToDictionary(s => (int)s["id"]!, s => (int)s["gender"]!);
        // The number beside each table is the sex that must not appear in it: no female part in
        // the male tree, no male part in the other. Parts of any other gender value may stand in
        // both.
        foreach (var (table, excluded) in new[] { ("AtDatabaseMale", 0), ("AtDatabaseFmale", 1) })
        {
            var rows = Table(table);
            Assert.All(rows, r => Assert.NotEqual(excluded, sections[(int)r["ID"]!]));
            // Each group name is paired with its depth, 0 to 2, and an empty Child1 means the row
            // has no third level. After Distinct a name used at depths 0 and 1 leaves two pairs
            // but one name, so the counts below differ.
            var groups = rows.Select(r => ((string)r["FormerName"]!, 0))
                .Concat(rows.Select(r => ((string)r["FileName"]!, 1)))
                .Concat(rows.Where(r => (string)r["Child1"]! != "").Select(r => ((string)r["Child1"]!, 2)))
                .Distinct()
                .ToList();
            // The tree keys every node by its name alone, so a name may stand at one level only.
            Assert.Equal(groups.Count, groups.Select(g => g.Item1).Distinct().Count());
            // The leaves share the same name space as the groups, so a part's SplitName may not
            // repeat a group's name at any level.
            Assert.Empty(rows.Select(r => (string)r["SplitName"]!).Intersect(groups.Select(g => g.Item1)));
        }
    }

    /// <summary>A shelf's chapter named for a body system is a system at the top of both trees, by the same name.</summary>
    [Fact]
    public void The_shelfs_systems_are_the_trees_systems()
    {
        var chapters = JObject.Parse(File.ReadAllText(course.PathOf("course.json")))["products"]!
            .SelectMany(p => p["chapters"]!)
            .Select(c => (string)c["name"]!)
            .Where(n => n.EndsWith("系统", StringComparison.Ordinal))
            .ToList();
        // An empty set is a subset of anything, so without this line the check below would pass
        // even if the suffix filter matched no chapter.
        Assert.Contains("肌肉系统", chapters);
        foreach (var table in new[] { "AtDatabaseMale", "AtDatabaseFmale" })
            Assert.Subset(Table(table).Select(r => (string)r["FormerName"]!).ToHashSet(), chapters.ToHashSet());
    }

    [Fact]
    public void Every_courseware_opens_with_parts_in_its_model()
    {
        var ids = Table("AtModelSection").ToDictionary(s => (int)s["id"]!, s => (string)s["name"]!);
        // Links from both tables are pooled by model. A lookup gives an empty sequence for an
        // unknown model instead of throwing, which is why the parts are checked for being
        // non-empty below.
        var links = Table("AtModleLink")
            .Concat(Table("AtLocalModleLink"))
            .ToLookup(l => (int)l["modelId"]!, l => (int)l["sectionId"]!);
        var wares = JObject.Parse(File.ReadAllText(course.PathOf("course.json")))["products"]!
            .SelectMany(p => p["chapters"]!)
            .SelectMany(c => c["coursewares"]!)
            .ToList();
        Assert.Equal(3, JObject.Parse(File.ReadAllText(course.PathOf("course.json")))["products"]!.Count());
        foreach (var w in wares)
        {
            var parts = links[(int)w["modelId"]!].ToList();
            Assert.NotEmpty(parts);
            var nodes = NodeNames(course.PathOf($"models/{w["modelName"]}.glb"));
            // The link's id is turned into a name first, so an id missing from AtModelSection
            // throws, and a known part missing from this courseware's own model fails the
            // assertion.
            Assert.All(parts, id => Assert.Contains(ids[id], nodes));
            Assert.True(File.Exists(course.PathOf("media/" + (string)w["cover"]!)));
        }
    }

    /// <summary>An organ's courseware offers a section through the organ, not through the vessels shown with it.</summary>
    [Theory]
    [InlineData(1013, "heart")]
    [InlineData(1016, "kidney_l")]
    [InlineData(1017, "stomach")]
    public void An_organs_section_cuts_through_the_organ(int courseware, string organ)
    {
        // Single requires the courseware to offer exactly one transverse section; none or two
        // would throw.
        var section = JObject.Parse(File.ReadAllText(course.PathOf("course.json")))["products"]!
            .SelectMany(p => p["chapters"]!)
            .SelectMany(c => c["coursewares"]!)
            .First(w => (int)w["id"]! == courseware)["materials"]!
            .Select(m => (string)m["name"]!)
            .Single(n => n.Contains("横断面（第"));
        // The slice number stands between the first 第 and the first 层 of the name, so "横断面（第75层）"
        // gives 75. Either character earlier in the name would break the parse.
        var n = int.Parse(section[(section.IndexOf('第') + 1)..section.IndexOf('层')]);
        // Slice positions are measured from the body's centre while shape bounds use heights in
        // the body's own frame, so CentreHeight is added before the two are compared.
        var y = SliceGrid.Position(Plane.Transverse, n) + SampleBody.CentreHeight;
        var bounds = SampleBody.Parts.Single(p => p.Name == organ).Shape.Bounds;
        Assert.InRange(y, bounds.Min.Y, bounds.Max.Y);
    }

    [Fact]
    public void Materials_name_files_that_exist_and_questions_have_their_answer_among_the_options()
    {
        var wares = JObject.Parse(File.ReadAllText(course.PathOf("course.json")))["products"]!
            .SelectMany(p => p["chapters"]!)
            .SelectMany(c => c["coursewares"]!)
            .ToList();
        var materials = wares.SelectMany(w => w["materials"]!).ToList();
        // Every button of the model screen and every tab of the browser has something to show, in the browser of
        // every course: video, document, animation, knowledge map, atlas, picture, audio, section, specimen.
        foreach (var product in JObject.Parse(File.ReadAllText(course.PathOf("course.json")))["products"]!)
            Assert.Equal(
                [1, 2, 3, 4, 5, 6, 7, 32, 48],
                product["chapters"]!
                    .SelectMany(c => c["coursewares"]!)
                    .SelectMany(w => w["materials"]!)
                    .Select(m => (int)m["type"]!)
                    .Distinct()
                    .Order()
            );
        Assert.All(
            materials,
            m => Assert.True(File.Exists(course.PathOf("media/" + (string)m["path"]!)), (string)m["path"]!)
        );
        // A file that several coursewares offer is one material, so that a list over them names it once.
        Assert.All(
            materials.GroupBy(m => (string)m["path"]!),
            g => Assert.Single(g.Select(m => (long)m["id"]!).Distinct())
        );
        // One material may be offered by several coursewares, so each path is opened and decoded
        // only once.
        foreach (var m in materials.DistinctBy(m => (string)m["path"]!))
        {
            var bytes = File.ReadAllBytes(course.PathOf("media/" + (string)m["path"]!));
            switch ((int)m["type"]!)
            {
                // Both types are held as AVI. Every frame is found by the chunk walk, but only the
                // first and last are decoded, which keeps the test quick.
                case 1 or 3:
                    var frames = AviFrames(bytes);
                    Assert.True(frames.Count >= 24, $"{m["path"]}: {frames.Count} frames");
                    Assert.All(new[] { frames[0], frames[^1] }, f => Assert.NotNull(SkiaSharp.SKBitmap.Decode(f)));
                    break;
                case 2:
                    Assert.Equal("%PDF"u8.ToArray(), bytes[..4]);
                    break;
                case 7:
                    Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
                    break;
                // Any type without a case of its own must decode as a picture, so a new kind of
                // file needs its own case here.
                default:
                    Assert.NotNull(SkiaSharp.SKBitmap.Decode(bytes));
                    break;
            }
        }
        // Read as the server reads it: the source's reader is the contract.
        var questions = Anatomy
            .Content.Source.CourseReader.Read(course.PathOf(""))
            .products.SelectMany(p => p.chapters)
            .SelectMany(c => c.coursewares)
            .SelectMany(w => w.questions)
            .ToList();
        Assert.True(questions.Count >= 20);
        // Answers are numbered from 1: with four options, 1 to 4 pass and 0 fails.
        Assert.All(questions, q => Assert.InRange(q.answer, 1, q.options.Count));
    }

    [Fact]
    public void Adjacency_rows_belong_to_coursewares_and_name_known_parts()
    {
        var ids = Table("AtModelSection").Select(s => (int)s["id"]!).ToHashSet();
        var rows = Table("modeladjacency");
        Assert.True(rows.Count >= 3);
        Assert.All(
            rows,
            r =>
            {
                Assert.NotEmpty(r["AdjacencyList"]!);
                Assert.All(r["ModelList"]!.Concat(r["AdjacencyList"]!), id => Assert.Contains((int)id, ids));
                // A part cannot be its own neighbour: the parts a row is about and those beside
                // them must not overlap.
                Assert.Empty(r["ModelList"]!.Select(i => (int)i).Intersect(r["AdjacencyList"]!.Select(i => (int)i)));
            }
        );
        var heart = rows.Single(r => (string)r["FileName"]! == "心");
        var names = Table("AtModelSection").ToDictionary(s => (int)s["id"]!, s => (string)s["name"]!);
        Assert.Contains("lung_l", heart["AdjacencyList"]!.Select(i => names[(int)i]));
    }

    [Fact]
    public void Slices_come_in_three_pictures_for_both_sexes_and_every_number()
    {
        var folders = Directory.GetDirectories(course.PathOf("slices")).Select(Path.GetFileName).ToHashSet();
        // Two sexes, each with 150 transverse, 9 coronal and 39 sagittal slices: 396 folders, and
        // a stray one fails as surely as a missing one.
        Assert.Equal(2 * (150 + 9 + 39), folders.Count);
        foreach (
            var (prefix, stem, count) in new[] { ("5_", "Level", 150), ("6_", "Coronal", 9), ("7_", "Sagittal", 39) }
        )
        foreach (var sex in new[] { "1_", "2_" })
        foreach (var n in new[] { 1, count / 2, count })
        {
            // Only the first, a middle and the last slice of each run are opened; integer division
            // makes the middle 75, 4 and 19.
            var dir = course.PathOf($"slices/{sex}{prefix}{n}");
            Assert.Equal(
                [$"{stem}_Fault.png", $"{stem}_Screenage1.png", $"{stem}_Screenage2.png"],
                Directory.GetFiles(dir).Select(Path.GetFileName).Order()
            );
            // Sharp at a window's width, and the grey pages lie exactly over the colour section.
            var sizes = Directory.GetFiles(dir).Order().Select(PictureSize).ToList();
            // Sorting by name puts the Fault picture first, so sizes[0] is the colour section that
            // the other two are compared with.
            Assert.True(Math.Max(sizes[0].Width, sizes[0].Height) >= 512, $"{dir}: {sizes[0]}");
            Assert.All(sizes, s => Assert.Equal(sizes[0], s));
        }
    }

    /// <summary>
    /// Each sex is cut from its own body: through the breasts the woman's section reaches further forward, through
    /// the hips it is wider, as her body is.
    /// </summary>
    [Theory]
    [InlineData(1.233f, false)]
    [InlineData(0.9f, true)]
    public void The_womans_transverse_sections_are_cut_from_her_own_body(float height, bool wider)
    {
        // Takes the slice whose height lies nearest the one asked for, so the test follows the
        // grid if its spacing changes.
        var n = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .MinBy(i => Math.Abs(SliceGrid.Position(Plane.Transverse, i) + SampleBody.CentreHeight - height));
        // The trunk's front over the nipples' line, and its width along the row through its middle, out from the
        // midline to where the body ends: the arms beside it are not counted.
        (int Width, int Front) Measure(bool male)
        {
            var file = course.PathOf($"slices/{SliceGrid.PackageName(male, Plane.Transverse, n)}/Level_Fault.png");
            using var picture = SKBitmap.Decode(file);
            // A pixel counts as body when its channels sum to more than 120, a mean above 40,
            // which parts it from the dark background.
            bool Body(int x, int y) => picture.GetPixel(x, y) is var c && c.Red + c.Green + c.Blue > 3 * 40;
            var mid = picture.Width / 2;
            // The midline column's first and last body rows are the trunk's front and back, and
            // gaps between them do not matter. Their mean is the row on which the width is
            // measured.
            var rows = Enumerable.Range(0, picture.Height).Where(y => Body(mid, y)).ToList();
            var row = (rows[0] + rows[^1]) / 2;
            var (left, right) = (mid, mid);
            while (left > 0 && Body(left - 1, row))
                left--;
            while (right < picture.Width - 1 && Body(right + 1, row))
                right++;
            // Subtracting the x of the picture's first column and dividing by the pixel size turns
            // a position in metres into a column number.
            var nipples = new[] { -0.085f, 0.085f }.Select(x =>
                (int)((x - SliceGrid.Point(Plane.Transverse, 0, 0, 0).X) / SliceGrid.Pixel)
            );
            var front = nipples.Min(x => Enumerable.Range(0, picture.Height).First(y => Body(x, y)));
            return (right - left, front);
        }
        // Rows count from the front backward, so a smaller Front reaches further forward. The
        // margins of 40 and 8 pixels ask for 5 cm more width or 1 cm more reach.
        var (him, her) = (Measure(true), Measure(false));
        // A centimetre is eight pixels.
        if (wider)
            Assert.True(her.Width > him.Width + 40, $"{her} against {him}");
        else
            Assert.True(her.Front < him.Front - 8, $"{her} against {him}");
    }

    /// <summary>The JPEG frames of an AVI file, found by walking its chunks as a player does.</summary>
    private static List<byte[]> AviFrames(byte[] avi)
    {
        Assert.Equal("RIFF"u8.ToArray(), avi[..4]);
        // The RIFF size field leaves out the 8 bytes of the tag and the field itself, so it must
        // equal the file's length less 8; a truncated file fails here.
        Assert.Equal(avi.Length - 8, BitConverter.ToInt32(avi, 4));
        Assert.Equal("AVI "u8.ToArray(), avi[8..12]);
        var frames = new List<byte[]>();
        void Walk(int from, int to)
        {
            // The step is made in the body because chunks differ in length; the condition stops
            // the walk when fewer than the 8 bytes of a chunk header remain.
            for (var at = from; at + 8 <= to; )
            {
                var id = System.Text.Encoding.ASCII.GetString(avi, at, 4);
                var size = BitConverter.ToInt32(avi, at + 4);
                if (id == "LIST")
                    Walk(at + 12, at + 8 + size);
                else if (id == "00dc")
                    frames.Add(avi[(at + 8)..(at + 8 + size)]);
                // Chunks are padded to an even length that the size does not count: a size of 5
                // moves on 8 + 5 + 1 = 14 bytes. Without the padding the walk would read the next
                // header one byte early.
                at += 8 + size + size % 2;
            }
        }
        // The first 12 bytes are the RIFF tag, the size and the form type; the chunks begin after
        // them.
        Walk(12, avi.Length);
        return frames;
    }

    private static (int Width, int Height) PictureSize(string file)
    {
        // The codec gives the dimensions from the header, so the pixels need not be decoded.
        using var codec = SkiaSharp.SKCodec.Create(file);
        return (codec.Info.Width, codec.Info.Height);
    }

    [Fact]
    public void A_finished_source_is_reused()
    {
        // Writes to the root the fixture has already filled. The second assertion matters as much
        // as the first: had the fixture's own run been a reuse, the tests would have been checking
        // files left from before.
        var again = SampleCourse.Write(course.Root, null, CancellationToken.None);
        Assert.True(again.Reused);
        Assert.False(course.Summary.Reused);
    }
}
