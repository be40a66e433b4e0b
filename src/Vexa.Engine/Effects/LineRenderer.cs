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

    public Color32 Color { get; set; } = Color32.White;

    public float Width { get; set; } = 0.1f;

    public bool Loop { get; set; }

    /// <summary>The material whose settings the line's shader reads; null for none.</summary>
    public Material? Material { get; set; }

    public IReadOnlyList<Vector3> Points => _points;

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
