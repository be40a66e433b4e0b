using System.Text.Json;
using System.Text.Json.Nodes;
using Vexa.Engine;

namespace Vexa.ContentBuilder;

/// <summary>
/// Lays the sample scenes' ground: for each scene of the list, its navigation grid cut into rectangles of one kind
/// (<see cref="GroundTiles"/>) and a strip of blocked land round it, as flat boxes whose tops lie at the grid's
/// height, under one object named "Ground" in the scene's root template. The rest of the template stays as written,
/// and it is written only when it changes.
/// </summary>
public static class GroundWriter
{
    public const string GroundName = "Ground";

    private const double Thickness = 0.1;

    // The tops lie this far above the grid: units standing on the grid sink in by less than can be seen, and the
    // window's reference lines at the grid's height stay under the ground instead of flickering through it.
    private const double Lift = 0.01;

    /// <exception cref="InvalidDataException">The list is not readable, names a scene outside the content folder, or gives a colour or margin that cannot be drawn.</exception>
    public static List<GroundSource> Read(string json)
    {
        var grounds = SourceLists.Read<GroundSource>(json, "ground", SourceLists.Options);
        foreach (var ground in grounds)
        {
            if (!ContentPath.IsInside(ground.Scene))
            {
                throw new InvalidDataException($"A ground names the scene '{ground.Scene}', which is not a path inside the content folder.");
            }
            if (!(ground.Margin is >= 0 and <= 1000) || !IsColour(ground.Walkable) || !IsColour(ground.Road) || !IsColour(ground.Blocked))
            {
                throw new InvalidDataException($"The ground of '{ground.Scene}' has a margin or a colour that cannot be drawn.");
            }
        }
        return grounds;
    }

    /// <exception cref="InvalidDataException">The scene has no root template or no readable navigation grid.</exception>
    public static void Apply(GroundSource source, string contentFolder)
    {
        string template = Path.Combine(contentFolder, source.Scene, "root.template");
        string gridFile = Path.Combine(contentFolder, source.Scene, "navgrid.json");
        if (!File.Exists(template) || !File.Exists(gridFile))
        {
            throw new InvalidDataException($"The scene '{source.Scene}' has no root template or no navigation grid.");
        }
        var grid = NavGridDocument.Parse(File.ReadAllBytes(gridFile))
            ?? throw new InvalidDataException($"The navigation grid of '{source.Scene}' is not readable.");

        var root = JsonFiles.Parse(template);
        string childrenKey = root.Select(p => p.Key).FirstOrDefault(k => k.Equals("Children", StringComparison.OrdinalIgnoreCase)) ?? "Children";
        if (root[childrenKey] is not JsonArray children)
        {
            root[childrenKey] = children = [];
        }
        var ground = new JsonObject { ["Name"] = GroundName, ["Children"] = Boxes(source, grid) };
        int at = children.ToList().FindIndex(c => c is JsonObject child && child["Name"] is JsonValue name && name.TryGetValue(out string? text) && text == GroundName);
        if (at < 0)
        {
            children.Add(ground);
        }
        else
        {
            children[at] = ground;
        }
        JsonFiles.Write(template, root);
    }

    private static JsonArray Boxes(GroundSource source, NavGrid grid)
    {
        double cell = grid.CellSize;
        double left = grid.Origin.X, near = grid.Origin.Z;
        double right = left + grid.Width * cell, far = near + grid.Depth * cell;
        double margin = source.Margin;
        var areas = GroundTiles.Of(grid)
            .Select(t => (t.Kind, X: left + t.X * cell, Z: near + t.Z * cell, Width: t.Width * cell, Depth: t.Depth * cell))
            .ToList();
        if (margin > 0)
        {
            // The strips beyond the near and far edges run the whole width; those at the sides fill in between.
            areas.Add((GroundKind.Blocked, left - margin, near - margin, right - left + 2 * margin, margin));
            areas.Add((GroundKind.Blocked, left - margin, far, right - left + 2 * margin, margin));
            areas.Add((GroundKind.Blocked, left - margin, near, margin, far - near));
            areas.Add((GroundKind.Blocked, right, near, margin, far - near));
        }
        return [.. areas.Select((a, i) => Box($"{GroundName}_{i}", ColourOf(source, a.Kind), grid.Origin.Y, a.X, a.Z, a.Width, a.Depth))];
    }

    private static int[] ColourOf(GroundSource source, GroundKind kind) => kind switch
    {
        GroundKind.Road => source.Road,
        GroundKind.Blocked => source.Blocked,
        _ => source.Walkable,
    };

    // Each box is also what units stand on: a collider on the layer the ground checks ask.
    private static JsonObject Box(string name, int[] colour, double height, double x, double z, double width, double depth) => new()
    {
        ["Name"] = name,
        ["Layer"] = LayerMask.NameToLayer("Ground"),
        ["Position"] = JsonVector.Of(x + width / 2, height + Lift - Thickness / 2, z + depth / 2),
        ["Components"] = new JsonArray(
            new JsonObject
            {
                ["type"] = "MeshRenderer",
                ["Shape"] = "Box",
                ["Size"] = JsonVector.Of(width, Thickness, depth),
                ["BaseColor"] = new JsonArray(colour[0], colour[1], colour[2], 255),
                ["CastShadows"] = false,
            },
            new JsonObject
            {
                ["type"] = "BoxCollider",
                ["Size"] = JsonVector.Of(width, Thickness, depth),
            }),
    };

    private static bool IsColour(int[] colour) => colour.Length == 3 && colour.All(c => c is >= 0 and <= 255);
}
