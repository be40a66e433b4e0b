using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// Turns a content file into an asset by its extension: ".template" object trees and UI layouts (".json" files in
/// the manifest's layout folders), ".atlas" sprite sheets with the ".png" picture beside them, ".shadervariants"
/// shader variant collections, ".anim" model clips, ".mat" materials, ".timeline" cutscene timelines, ".png"/".jpg" textures,
/// ".wav" sounds, and every other file a text asset.
/// </summary>
internal static class AssetFileReader
{
    public static Asset? Read(string address, string file, bool isLayout = false)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(file);
            if (isLayout)
            {
                return new Template(address, WholeTree(Parse<TemplateNode>(bytes)));
            }
            return Path.GetExtension(file).ToLowerInvariant() switch
            {
                ".template" => new Template(address, WholeTree(Parse<TemplateNode>(bytes))),
                ".atlas" => AtlasReader.Read(address, bytes, Picture(address, file)),
                ".shadervariants" => ReadShaderVariants(address, bytes),
                ".anim" => ReadClip(address, bytes),
                ".mat" => new MaterialAsset(address, Parse<MaterialDocument>(bytes).ToMaterial()),
                ".timeline" => TimelineReader.Read(address, Parse<TimelineDocument>(bytes)),
                ".png" or ".jpg" => Texture.FromFile(address, bytes),
                ".wav" => AudioClip.FromWav(address, bytes),
                _ => new TextAsset(address, bytes),
            };
        }
        // Whatever a broken file makes a reader throw (a null entry of a list, a short header) is the file's fault: the
        // load fails with no asset, so its caller hears of it, instead of the failure ending the load unanswered.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PlatformLog.Warning($"Content file '{file}' could not be read: {e.Message}");
            return null;
        }
    }

    // The atlas's picture: the ".png" of the same name beside it, when there is one.
    private static Texture? Picture(string address, string atlasFile)
    {
        string png = Path.ChangeExtension(atlasFile, ".png");
        return File.Exists(png) ? Texture.FromFile(address, File.ReadAllBytes(png)) : null;
    }

    private static ShaderVariantCollection ReadShaderVariants(string address, byte[] bytes) =>
        new(address, Parse<ShaderVariantsDocument>(bytes).Variants.Select(v => new ShaderVariant(v.Shader, v.Keywords)));

    private static AnimationClip ReadClip(string address, byte[] bytes)
    {
        var document = Parse<ClipDocument>(bytes);
        return new AnimationClip(address)
        {
            Name = address[(address.LastIndexOf('/') + 1)..],
            Length = document.Length,
            Loop = document.Loop,
            RootMotion = document.RootMotion is [var x, var y, var z] ? new System.Numerics.Vector3(x, y, z) : System.Numerics.Vector3.Zero,
            Motion = document.Motion,
            Amplitude = document.Amplitude,
            Events = document.Events.Select(e => new ClipEvent(e.Time, e.Name)).OrderBy(e => e.Time).ToList(),
            Bones = document.Bones.Select(b => new BoneTrack(b.Key, b.Value.Select(k => new BoneKey(k.Time, k.Angles)).OrderBy(k => k.Time).ToList())).ToList(),
        };
    }

    // A tree is built only once it is read, so a missing object or component is refused here and not halfway through a copy.
    private static TemplateNode WholeTree(TemplateNode node)
    {
        if (node.Children is null || node.Components is null || node.Components.Contains(null!) || node.Children.Contains(null!))
        {
            throw new InvalidDataException($"The object '{node.Name}' has a child or a component that is missing.");
        }

        foreach (var child in node.Children)
        {
            WholeTree(child);
        }

        return node;
    }

    private static T Parse<T>(byte[] bytes) =>
        JsonSerializer.Deserialize<T>(bytes, JsonOptions.Default) ?? throw new JsonException("The document is empty.");
}
