using System.Numerics;
using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// A model built from a <see cref="PlaceholderModelDescription"/>: a child "Body" with a skinned renderer of the
/// described shape and colour under the shared toon material, standing on the object's origin (or, for a model with
/// bones, the skeleton under "Body", each bone an object of its own carrying its primitive), and a child
/// "HangPoints" with one empty object per hang point. A copied model reuses the children it was copied with.
/// </summary>
[TemplateComponent]
public sealed class PlaceholderModel : Component, ITemplateConfigurable
{
    public const string BodyName = "Body";
    public const string HangPointsName = "HangPoints";

    private static Material? _sharedToon;

    private readonly Dictionary<string, Transform> _hangPoints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Transform> _bones = new(StringComparer.Ordinal);

    public PlaceholderModelDescription Description { get; set; } = new();

    /// <summary>The toon material every placeholder body starts with.</summary>
    public static Material SharedToonMaterial => _sharedToon ??= ToonShading.NewMaterial(outlined: false);

    // The bones of a skeleton wear toon materials named after them, shared by every model with such a bone: a unit's
    // views tell its materials apart by name, as they would the parts of a modelled character.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Material> BoneToons = new(StringComparer.Ordinal);

    /// <summary>The toon material the bones of that name start with, named "Toon_" and the bone's name.</summary>
    public static Material BoneToonMaterial(string bone) => BoneToons.GetOrAdd(bone, name =>
    {
        var material = ToonShading.NewMaterial(outlined: false);
        material.Name = "Toon_" + name;
        return material;
    });

    /// <summary>The model's height in metres: the described one, else the top of its body.</summary>
    public float Height => Description.Height > 0f ? Description.Height : Description.Shape == MeshShape.Sphere ? Description.Size.X : Description.Size.Y;

    /// <summary>The hang points by name, once the model has been created.</summary>
    public IReadOnlyDictionary<string, Transform> HangPoints => _hangPoints;

    /// <summary>The bones by name, once the model has been created; empty for a model of one shape.</summary>
    public IReadOnlyDictionary<string, Transform> Bones => _bones;

    void ITemplateConfigurable.Configure(JsonElement settings) =>
        Description = settings.Deserialize<PlaceholderModelDescription>(JsonOptions.Default) ?? new PlaceholderModelDescription();

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((PlaceholderModel)copy).Description = Description;
    }

    protected override void OnCreate()
    {
        var body = Transform.Find(BodyName)?.SceneObject ?? Child(Transform, BodyName);
        if (Description.Bones.Count > 0)
        {
            CreateBones(body.Transform);
        }
        else
        {
            float half = (Description.Shape == MeshShape.Sphere ? Description.Size.X : Description.Size.Y) * 0.5f;
            Dress(body, Description.Shape, Description.Size, new Vector3(0f, half, 0f), Description.Color, SharedToonMaterial);
        }

        var points = Transform.Find(HangPointsName) ?? Child(Transform, HangPointsName).Transform;
        _hangPoints.Clear();
        foreach (var (name, position) in Description.HangPoints)
        {
            var point = points.Find(name) ?? Child(points, name).Transform;
            point.LocalPosition = position;
            _hangPoints[name] = point;
        }
    }

    private void CreateBones(Transform body)
    {
        _bones.Clear();
        foreach (var bone in Description.Bones)
        {
            if (bone.Name.Length == 0 || bone.Name == BodyName || _bones.ContainsKey(bone.Name))
            {
                PlatformLog.Warning($"A model's bone is unnamed or named twice ('{bone.Name}'); it is left out.");
                continue;
            }

            // Parents come first; a bone whose parent is not (yet) known hangs from the body.
            var parent = bone.Parent.Length > 0 && _bones.TryGetValue(bone.Parent, out var known) ? known : body;
            var transform = parent.Find(bone.Name) ?? Child(parent, bone.Name).Transform;
            transform.LocalPosition = bone.Position;
            Dress(transform.SceneObject, bone.Shape, bone.Size, bone.Center, bone.Color, BoneToonMaterial(bone.Name));
            _bones[bone.Name] = transform;
        }
    }

    private static void Dress(SceneObject part, MeshShape shape, Vector3 size, Vector3 center, Color32 colour, Material toon)
    {
        var renderer = part.GetComponent<SkinnedMeshRenderer>() ?? part.AddComponent<SkinnedMeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.BaseColor = colour;
        renderer.Center = center;
        renderer.sharedMaterial ??= toon;
    }

    private static SceneObject Child(Transform parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, keepWorld: false);
        return child;
    }
}
