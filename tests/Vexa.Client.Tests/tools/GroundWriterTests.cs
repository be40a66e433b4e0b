/*
 * Checks GroundWriter, which turns a scene's navgrid.json into coloured ground boxes inside that
 * scene's root.template. Apart from the last test, which reads the sample content as it stands,
 * the building tests run Apply on a small town in a temporary folder. They then judge the result
 * from the rewritten JSON, or by loading and instantiating the template and measuring the bounds
 * of its boxes. Classes in the shared collection do not run in parallel with one another.
 */
using System.Numerics;
using Vexa.Client.Tests.Support;
using Vexa.ContentBuilder;
using Vexa.Engine;

namespace Vexa.Client.Tests.Tools;

/// <summary>The ground the content builder lays under a scene, as the game makes the scene from its template.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GroundWriterTests : IDisposable
{
    // Rows run from the far edge (largest z) to the near one; a cell is half a metre.
    private const string Grid = """
        { "origin": [-2, 0.5, -1], "cellSize": 0.5,
          "rows": [ "########", "#..ww..#", "#..ww.##", "########" ] }
        """;

    /// <summary>
    /// The three colours differ, so a box's colour alone tells which kind of cell it was laid for.
    /// </summary>
    private static readonly GroundSource Town = new()
    {
        Scene = "Scenes/Town", Margin = 10, Walkable = [90, 140, 70], Road = [150, 120, 90], Blocked = [100, 90, 80],
    };

    private readonly HeadlessHost _host = new();
    private readonly string _content = Path.Combine(Path.GetTempPath(), "vexa-ground-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so every case starts from
    /// these files and may damage them freely. Light is there to be kept, and Ground with its child
    /// Old is there to be replaced.
    /// </summary>
    public GroundWriterTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Scenes/Town"));
        File.WriteAllText(Path.Combine(_content, "Scenes/Town/navgrid.json"), Grid);
        File.WriteAllText(Path.Combine(_content, "Scenes/Town/root.template"), """
            { "Name": "Map_Town", "Children": [ { "Name": "Light" }, { "Name": "Ground", "Children": [ { "Name": "Old" } ] } ] }
            """);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void Every_cell_and_the_land_round_the_grid_lie_under_exactly_one_box_of_their_kinds_colour_with_its_top_at_the_grids_height()
    {
        // Apply changes files only, so it has to run before the template is loaded and
        // instantiated.
        GroundWriter.Apply(Town, _content);

        var town = Instantiate();
        var boxes = BoxesOf(town);
        var grid = NavGridDocument.Parse(System.Text.Encoding.UTF8.GetBytes(Grid))!;
        var expected = new Dictionary<char, Color32> { ['.'] = new(90, 140, 70, 255), ['w'] = new(150, 120, 90, 255), ['#'] = new(100, 90, 80, 255) };
        string[] rows = ["########", "#..ww..#", "#..ww.##", "########"];
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                var under = BoxesUnder(boxes, grid.CenterOf(x, z));
                // The count is checked with a message that names the cell, and before under[0] is
                // read, so a gap is reported as a gap and not as an index error.
                Assert.True(under.Count == 1, $"cell ({x}, {z}) lies under {under.Count} boxes");
                // Text rows start at the far edge while z counts from the near one, hence the
                // flip. At z = 1 it reads rows[2], where x = 6 is '#'; without the flip it would
                // read rows[1], where x = 6 is '.'.
                Assert.Equal(expected[rows[grid.Depth - 1 - z][x]], under[0].BaseColor);
            }
        }
        // Eight cells by four at 0.5 make 4 by 2 metres from (-2, -1), so a margin of 10 reaches
        // about 12 in x and 11 in z. These points lie just inside that on the four sides, where
        // the land takes the blocked colour.
        foreach (var beyond in new[] { new Vector3(-11.5f, 0.5f, 0f), new Vector3(11.5f, 0.5f, 0f), new Vector3(0f, 0.5f, -10.5f), new Vector3(1.9f, 0.5f, 10.5f) })
        {
            Assert.Equal(expected['#'], Assert.Single(BoxesUnder(boxes, beyond)).BaseColor);
        }
        Assert.All(boxes, box =>
        {
            // The top may stand up to 0.02 above the grid's 0.5, because the boxes are raised a
            // little; the sample town's test expects 0.01.
            Assert.InRange(box.bounds.Max.Y, 0.5f, 0.52f);
            Assert.False(box.CastShadows);
        });
        Assert.NotNull(town.Transform.Find("Light"));
        Assert.Null(town.Transform.Find("Ground/Old"));
        // Find gives back a single match, so the children are counted to show that the new ground
        // took the old one's place and was not added beside it.
        Assert.Single(Enumerable.Range(0, town.Transform.ChildCount), i => town.Transform.GetChild(i).SceneObject.Name == "Ground");
        SceneObject.DestroyImmediate(town);
    }

    [Fact]
    public void A_second_build_leaves_the_template_untouched()
    {
        GroundWriter.Apply(Town, _content);
        var template = Path.Combine(_content, "Scenes/Town/root.template");
        var text = File.ReadAllText(template);
        // Moving the time five minutes back makes any rewrite visible, even one with identical
        // text or one made within the clock's resolution.
        var written = File.GetLastWriteTimeUtc(template).AddMinutes(-5);
        File.SetLastWriteTimeUtc(template, written);

        GroundWriter.Apply(Town, _content);

        Assert.Equal(text, File.ReadAllText(template));
        Assert.Equal(written, File.GetLastWriteTimeUtc(template));
    }

    [Fact]
    public void A_sibling_whose_name_is_not_text_is_kept_beside_the_ground_it_replaces()
    {
        var template = Path.Combine(_content, "Scenes/Town/root.template");
        // Looking for the child called Ground means reading the names of its siblings, and
        // GetValue<string> throws on a number such as 7. The search has to pass over that child
        // and leave it first in the list.
        File.WriteAllText(template, """{ "Name": "Map_Town", "Children": [ { "Name": 7 }, { "Name": "Ground", "Children": [ { "Name": "Old" } ] } ] }""");

        GroundWriter.Apply(Town, _content);

        var children = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(template))!["Children"]!.AsArray();
        Assert.Equal(2, children.Count);
        Assert.Equal(7, children[0]!["Name"]!.GetValue<int>());
        Assert.Equal("Ground", children[1]!["Name"]!.GetValue<string>());
        Assert.DoesNotContain(children[1]!["Children"]!.AsArray(), box => box!["Name"]?.GetValue<string>() == "Old");
    }

    /// <summary>
    /// In order: a path that climbs out with "..", a negative margin, a colour part above 255, a
    /// colour of two parts, and an object where a list is expected. Assert.Throws wants this exact
    /// exception type, so a JsonException getting through would fail the test.
    /// </summary>
    [Theory]
    [InlineData("""[ { "scene": "../Scenes/Town" } ]""")]
    [InlineData("""[ { "scene": "Scenes/Town", "margin": -1 } ]""")]
    [InlineData("""[ { "scene": "Scenes/Town", "road": [150, 300, 90] } ]""")]
    [InlineData("""[ { "scene": "Scenes/Town", "walkable": [90, 140] } ]""")]
    [InlineData("""{ "scene": "Scenes/Town" }""")]
    public void A_list_naming_a_path_outside_the_content_or_a_margin_or_colour_that_cannot_be_drawn_is_refused(string json) =>
        Assert.Throws<InvalidDataException>(() => GroundWriter.Read(json));

    /// <summary>
    /// A null text means the file is deleted. The other rows give a grid whose rows differ in
    /// length and a template whose root is an array.
    /// </summary>
    [Theory]
    [InlineData("navgrid.json", null)]
    [InlineData("navgrid.json", """{ "origin": [0, 0, 0], "cellSize": 1, "rows": [ "..", "." ] }""")]
    [InlineData("root.template", "[ 1, 2 ]")]
    public void A_scene_without_a_readable_grid_or_root_is_a_problem_not_a_crash(string file, string? text)
    {
        var path = Path.Combine(_content, "Scenes/Town", file);
        if (text is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, text);
        }

        Assert.Throws<InvalidDataException>(() => GroundWriter.Apply(Town, _content));
    }

    [Fact]
    public void The_sample_towns_ground_covers_its_grid_in_a_few_dozen_boxes()
    {
        var loader = new ContentAssetLoader(ContentFolder.Path);
        var template = (Template)loader.Load("scenes/maintown/root", AssetKind.Template).WaitForCompletion()!;
        var town = template.Instantiate();
        var boxes = BoxesOf(town);
        var grid = NavGridDocument.Parse(File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Scenes/MainTown/navgrid.json")))!;

        // One box per cell would also pass the coverage check below, so the upper bound is what
        // holds the builder to merging cells.
        Assert.InRange(boxes.Count, 1, 100);
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                Assert.Single(BoxesUnder(boxes, grid.CenterOf(x, z)));
            }
        }

        // A unit's ground check finds the ground's top at every corner and in the middle of the grid.
        int groundLayer = 1 << LayerMask.NameToLayer("Ground");
        foreach (var (x, z) in new[] { (0, 0), (grid.Width - 1, 0), (0, grid.Depth - 1), (grid.Width - 1, grid.Depth - 1), (grid.Width / 2, grid.Depth / 2) })
        {
            var above = grid.CenterOf(x, z) + Vector3.UnitY;
            // The ray starts 1 above the cell's centre and is 2 long, so it ends 1 below it. The
            // mask has only the Ground layer's bit set, so colliders on other layers cannot answer
            // for the ground.
            Assert.True(Physics.Raycast(new Ray(above, -Vector3.UnitY), out var hit, 2f, groundLayer), $"no ground under cell {x}, {z}");
            Assert.Equal(grid.Origin.Y + 0.01f, hit.Point.Y, 3);
        }
        SceneObject.DestroyImmediate(town);
    }

    private SceneObject Instantiate()
    {
        var loader = new ContentAssetLoader(_content);
        return ((Template)loader.Load("scenes/town/root", AssetKind.Template).WaitForCompletion()!).Instantiate();
    }

    private static List<MeshRenderer> BoxesOf(SceneObject scene)
    {
        var boxes = new List<MeshRenderer>();
        scene.Transform.Find("Ground")!.SceneObject.GetComponentsInChildren(true, boxes);
        return boxes;
    }

    /// <summary>
    /// Height is ignored and the comparisons are strict, so a point on the shared edge of two boxes
    /// counts as under neither. Callers therefore pass points that lie clear of box edges, such as
    /// cell centres.
    /// </summary>
    private static List<MeshRenderer> BoxesUnder(List<MeshRenderer> boxes, Vector3 point) =>
        boxes.Where(box => box.bounds is var b && point.X > b.Min.X && point.X < b.Max.X && point.Z > b.Min.Z && point.Z < b.Max.Z).ToList();
}
