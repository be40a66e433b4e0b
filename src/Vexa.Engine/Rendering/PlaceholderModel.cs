using System.Numerics;
using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// A model built from a <see cref="PlaceholderModelDescription"/>: a child "Body" with a skinned renderer of the
/// described shape and colour under the shared toon material, standing on the object's origin, and a child
/// "HangPoints" with one empty object per hang point. A copied model reuses the children it was copied with.
/// </summary>
[TemplateComponent]
public sealed class PlaceholderModel : Component, ITemplateConfigurable
{
    public const string BodyName = "Body";
    public const string HangPointsName = "HangPoints";

    private static Material? _sharedToon;

    private readonly Dictionary<string, Transform> _hangPoints = new(StringComparer.Ordinal);

    public PlaceholderModelDescription Description { get; set; } = new();

    /// <summary>The toon material every placeholder body starts with.</summary>
    public static Material SharedToonMaterial => _sharedToon ??= ToonShading.NewMaterial(outlined: false);

    /// <summary>The model's height in metres: the described one, else the top of its body.</summary>
    public float Height => Description.Height > 0f ? Description.Height : Description.Shape == MeshShape.Sphere ? Description.Size.X : Description.Size.Y;

    /// <summary>The hang points by name, once the model has been created.</summary>
    public IReadOnlyDictionary<string, Transform> HangPoints => _hangPoints;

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
        var renderer = body.GetComponent<SkinnedMeshRenderer>() ?? body.AddComponent<SkinnedMeshRenderer>();
        renderer.Shape = Description.Shape;
        renderer.Size = Description.Size;
        renderer.BaseColor = Description.Color;
        float half = (Description.Shape == MeshShape.Sphere ? Description.Size.X : Description.Size.Y) * 0.5f;
        renderer.Center = new Vector3(0f, half, 0f);
        renderer.sharedMaterial ??= SharedToonMaterial;

        var points = Transform.Find(HangPointsName) ?? Child(Transform, HangPointsName).Transform;
        _hangPoints.Clear();
        foreach (var (name, position) in Description.HangPoints)
        {
            var point = points.Find(name) ?? Child(points, name).Transform;
            point.LocalPosition = position;
            _hangPoints[name] = point;
        }
    }

    private static SceneObject Child(Transform parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, keepWorld: false);
        return child;
    }
}
