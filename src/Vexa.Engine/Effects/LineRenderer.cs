using System.Numerics;
using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// A strip of connected points in the object's local space, closed when <see cref="Loop"/> is set. The window host
/// draws it as a flat band of <see cref="Width"/> world units in the object's ground plane (local X and Z).
/// </summary>
[TemplateComponent]
public sealed class LineRenderer : Component, ITemplateConfigurable
{
    private readonly List<Vector3> _points = [];
    private readonly MaterialPropertyBlock _properties = new();

    public Color32 Color { get; set; } = Color32.White;

    public float Width { get; set; } = 0.1f;

    public bool Loop { get; set; }

    /// <summary>The material whose settings the line's shader reads; null for none.</summary>
    public Material? Material { get; set; }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>
    /// The bounds the renderer is culled by, in world units; a shape whose drawing reaches past its mesh widens them.
    /// </summary>
    public Bounds Bounds { get; set; }

    /// <summary>Copies the renderer's own shader floats into <paramref name="block"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block) => block.CopyFrom(_properties);

    /// <summary>Makes the renderer's own shader floats those of <paramref name="block"/>.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock block) => _properties.CopyFrom(block);

    /// <summary>The renderer's own float of that name, or else its material's, or 0.</summary>
    public float GetFloat(string name) => _properties.HasFloat(name) ? _properties.GetFloat(name) : Material?.GetFloat(name) ?? 0f;

    /// <summary>Replaces the points; the list keeps its storage, so reshaping allocates nothing once it is large enough.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        _points.Clear();
        foreach (var point in points)
        {
            _points.Add(point);
        }
    }

    /// <summary>Takes authored settings.</summary>
    public void Apply(LineSettings settings)
    {
        Color = settings.Color;
        Width = settings.Width;
        Loop = settings.Loop;
        SetPoints(settings.Points.ToArray());
    }

    void ITemplateConfigurable.Configure(JsonElement settings) =>
        Apply(settings.Deserialize<LineSettings>(JsonOptions.Default) ?? new LineSettings());

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var line = (LineRenderer)copy;
        line.Apply(new LineSettings { Color = Color, Width = Width, Loop = Loop, Points = _points });
        line.Material = Material;
    }

    protected override void OnEnable() => EffectDrawList.Lines.Add(this);

    protected override void OnDisable() => EffectDrawList.Lines.Remove(this);
}
