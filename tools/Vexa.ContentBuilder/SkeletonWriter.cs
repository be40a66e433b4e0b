using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexa.ContentBuilder;

/// <summary>
/// Puts the sample models on their skeletons: for each model of the list, the bones (sized from the stand-in model's
/// height, size and colour) go into its template's "PlaceholderModel" settings, and every ".anim" clip of its clip
/// folder gets the bone tracks of what its name says it shows. The rest of each file stays as written; a file is
/// written only when it changes, so that a second build leaves the content alone.
/// </summary>
public static class SkeletonWriter
{
    private const string ModelComponent = "PlaceholderModel";

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    /// <exception cref="InvalidDataException">The list is not readable or names a path outside the content folder.</exception>
    public static List<SkeletonSource> Read(string json)
    {
        var models = SourceLists.Read<SkeletonSource>(json, "skeleton", ReadOptions);
        foreach (var model in models)
        {
            if (!ContentPath.IsInside(model.Template) || model.Clips.Length > 0 && !ContentPath.IsInside(model.Clips))
            {
                throw new InvalidDataException($"The skeleton of '{model.Template}' names a path that is not inside the content folder.");
            }
        }
        return models;
    }

    /// <exception cref="InvalidDataException">The template is missing, unreadable, has no stand-in model or a member of the wrong kind, or a clip is unreadable or has one.</exception>
    public static void Apply(SkeletonSource source, string contentFolder)
    {
        string template = Path.Combine(contentFolder, source.Template + ".template");
        if (!File.Exists(template))
        {
            throw new InvalidDataException($"No template at '{source.Template}'.");
        }
        var root = JsonFiles.Parse(template);
        var settings = Within(template, () => ModelSettings(root)) ?? throw new InvalidDataException($"The template '{source.Template}' has no {ModelComponent}.");
        var (size, height, colour) = Within(template, () =>
        {
            var size = Numbers(settings["size"], [0.8, 1.8, 0.8]);
            double height = settings["height"]?.GetValue<double>() is > 0 and var given ? given : size[1];
            return (size, height, Numbers(settings["color"], [255, 255, 255]).Select(c => (int)c).ToArray());
        });
        settings["bones"] = SkeletonBones.Build(source, height, size[0], size[2], colour);
        JsonFiles.Write(template, root);

        string clips = Path.Combine(contentFolder, source.Clips);
        if (source.Clips.Length == 0 || !Directory.Exists(clips))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(clips, "*.anim").Order(StringComparer.Ordinal))
        {
            var clip = JsonFiles.Parse(file);
            double length = Within(file, () => clip["length"]?.GetValue<double>() ?? 1.0);
            var tracks = SkeletonPoses.Tracks(source.Build, source.Weapon, SkeletonPoses.KindOf(Path.GetFileNameWithoutExtension(file)), length);
            if (tracks is null)
            {
                clip.Remove("bones");
            }
            else
            {
                clip["bones"] = tracks;
            }
            JsonFiles.Write(file, clip);
        }
    }

    private static JsonObject? ModelSettings(JsonObject template) =>
        template["components"]?.AsArray()
            .OfType<JsonObject>()
            .FirstOrDefault(c => c["type"]?.GetValue<string>() == ModelComponent)?["settings"] as JsonObject;

    private static double[] Numbers(JsonNode? node, double[] fallback) =>
        node is JsonArray array && array.Count >= 3
            ? [.. array.Select(n => n?.GetValue<double>() ?? throw new InvalidOperationException("a number of a list is null"))]
            : fallback;

    // A member of another kind than the builder reads (a text for a number, an object for a list) is the file's problem.
    private static T Within<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"'{file}' has a member of the wrong kind: {e.Message}", e);
        }
    }
}
