using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A shape drawn flat on the ground at its object, turned with the object's yaw and sized by its ground scale (x across,
/// z forward), from the named values of its property block or, where the block has none, of its material: "_Radius",
/// "_InnerRadius", "_Angle" (degrees), "_Width", "_Length" (metres before scaling), "_Fill" (the share of the reach that
/// is filled, 1 when not set) and the material's colour "_Color". Nothing is textured: the shape is built each draw.
/// Where the fill starts follows the material's keywords: round shapes fill from the centre outwards unless
/// "_FILL_INVERSE" alone (with "_START_MIDDLE") turns that to the rim inwards; "_START_ROTATE" sweeps the opening from its
/// left edge ("_FILL_INVERSE": from its right), as do "_START_LEFT" and "_START_RIGHT"; "_START_MIDDLE2SIDE" opens from
/// the facing to both edges and "_START_SIDE2MIDDLE" closes from both edges to the facing. Strips fill from their base
/// forwards ("_START_BACK") unless "_START_CENTER" grows them from their middle both ways, "_START_MIDDLE" widens them
/// from their centre line and "_START_SIDE2MIDDLE" narrows them in from both long sides. The glow keywords
/// "_FROMMIDDLE" and "_FROMSIDE" do the same for either kind: from the middle line out to the sides, or from the sides in
/// to the middle; with both on, the glow comes from the middle.
/// </summary>
[TemplateComponent]
public sealed class GroundIndicatorRenderer : Component
{
    /// <summary>The glow opens from the shape's middle line out to its sides.</summary>
    public const string GlowFromMiddle = "_FROMMIDDLE";

    /// <summary>The glow closes in from the shape's sides to its middle line.</summary>
    public const string GlowFromSide = "_FROMSIDE";

    private const int SegmentsPerTurn = 48;

    /// <summary>Lifts the shape off the ground so that it does not flicker into it.</summary>
    private const float Lift = 0.02f;

    public GroundIndicatorShape Shape { get; set; }

    private readonly MaterialPropertyBlock _properties = new();

    public Material Material { get; set; } = new(Shader.Find(BuiltInShaders.GroundIndicator)!);

    /// <summary>The material's "_Color", so that a layout can tint the shape.</summary>
    public Color32 Color
    {
        get => Material.GetColor("_Color");
        set => Material.SetColor("_Color", value);
    }

    /// <summary>The material's "_Angle", so that a layout can give a shape a fixed opening (a cone's border, say).</summary>
    public float Angle
    {
        get => Material.GetFloat("_Angle");
        set => Material.SetFloat("_Angle", value);
    }

    /// <summary>Copies this indicator's own values into <paramref name="block"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block) => block.CopyFrom(_properties);

    /// <summary>Makes this indicator's own values those of <paramref name="block"/>; they win over the material's.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock block) => _properties.CopyFrom(block);

    /// <summary>A value as drawn: the indicator's own, else its material's, else 0.</summary>
    public float GetFloat(string name) => _properties.HasFloat(name) ? _properties.GetFloat(name) : Material.GetFloat(name);

    private bool HasFloat(string name) => _properties.HasFloat(name) || Material.HasProperty(name);

    /// <summary>Writes the shape's triangles in world space, three points each, after clearing the list.</summary>
    public void BuildTriangles(List<Vector3> triangles)
    {
        triangles.Clear();
        float fill = HasFloat("_Fill") ? Math.Clamp(GetFloat("_Fill"), 0f, 1f) : 1f;
        float radius = MathF.Max(0f, GetFloat("_Radius"));
        switch (Shape)
        {
            case GroundIndicatorShape.Circle:
                AddRound(triangles, 0f, radius, 360f, fill);
                break;
            case GroundIndicatorShape.Ring:
                AddRound(triangles, Math.Clamp(GetFloat("_InnerRadius"), 0f, radius), radius, 360f, fill);
                break;
            case GroundIndicatorShape.Sector:
                AddRound(triangles, Math.Clamp(GetFloat("_InnerRadius"), 0f, radius), radius, Math.Clamp(GetFloat("_Angle"), 0f, 360f), fill);
                break;
            case GroundIndicatorShape.Rectangle:
                AddStrip(triangles, MathF.Max(0f, GetFloat("_Width")), MathF.Max(0f, GetFloat("_Length")), fill);
                break;
            case GroundIndicatorShape.Arrow:
                AddArrow(triangles, MathF.Max(0f, GetFloat("_Width")), MathF.Max(0f, GetFloat("_Length")) * fill);
                break;
        }
    }

    private bool Keyword(string keyword) => Material.IsKeywordEnabled(keyword);

    // A disc, band or slice filled as far as its keywords and fill say; angles run from the left edge to the right.
    private void AddRound(List<Vector3> triangles, float inner, float outer, float degrees, float fill)
    {
        float left = -degrees * 0.5f;
        bool inverse = Keyword("_FILL_INVERSE");
        if (Keyword("_START_ROTATE") || Keyword("_START_LEFT") || Keyword("_START_RIGHT"))
        {
            bool fromRight = Keyword("_START_ROTATE") ? inverse : Keyword("_START_RIGHT");
            float swept = degrees * fill;
            // A whole turn has no edges: it sweeps from the facing.
            float from = degrees >= 360f ? 0f : left;
            AddBand(triangles, inner, outer, fromRight ? -from - swept : from, swept);
        }
        else if (Keyword("_START_MIDDLE2SIDE") || Keyword(GlowFromMiddle))
        {
            AddBand(triangles, inner, outer, -degrees * fill * 0.5f, degrees * fill);
        }
        else if (Keyword("_START_SIDE2MIDDLE") || Keyword(GlowFromSide))
        {
            float each = degrees * fill * 0.5f;
            AddBand(triangles, inner, outer, left, each);
            AddBand(triangles, inner, outer, -left - each, each);
        }
        else if (inverse)
        {
            AddBand(triangles, MathF.Max(inner, outer * (1f - fill)), outer, left, degrees);
        }
        else
        {
            float reach = outer * fill;
            AddBand(triangles, MathF.Min(inner, reach), reach, left, degrees);
        }
    }

    // A strip reaching forward from the object, filled as far as its keywords and fill say.
    private void AddStrip(List<Vector3> triangles, float width, float length, float fill)
    {
        float half = width * 0.5f;
        if (Keyword("_START_CENTER"))
        {
            float reach = length * fill * 0.5f;
            AddRectangle(triangles, -half, half, length * 0.5f - reach, length * 0.5f + reach);
        }
        else if (Keyword("_START_MIDDLE") || Keyword(GlowFromMiddle))
        {
            AddRectangle(triangles, -half * fill, half * fill, 0f, length);
        }
        else if (Keyword("_START_SIDE2MIDDLE") || Keyword(GlowFromSide))
        {
            float each = half * fill;
            AddRectangle(triangles, -half, -half + each, 0f, length);
            AddRectangle(triangles, half - each, half, 0f, length);
        }
        else
        {
            AddRectangle(triangles, -half, half, 0f, length * fill);
        }
    }

    private void AddRectangle(List<Vector3> triangles, float left, float right, float back, float front)
    {
        if (right > left && front > back)
        {
            AddQuad(triangles, new Vector3(left, 0f, back), new Vector3(right, 0f, back), new Vector3(right, 0f, front), new Vector3(left, 0f, front));
        }
    }

    protected override void OnEnable() => RenderList.GroundIndicators.Add(this);

    protected override void OnDisable() => RenderList.GroundIndicators.Remove(this);

    private void AddBand(List<Vector3> triangles, float inner, float outer, float start, float degrees)
    {
        if (outer <= inner || degrees <= 0f)
        {
            return;
        }
        int segments = Math.Max(1, (int)MathF.Ceiling(SegmentsPerTurn * degrees / 360f));
        for (int i = 0; i < segments; i++)
        {
            var a = Direction(start + degrees * i / segments);
            var b = Direction(start + degrees * (i + 1) / segments);
            AddQuad(triangles, a * inner, b * inner, b * outer, a * outer);
        }
    }

    private void AddArrow(List<Vector3> triangles, float width, float length)
    {
        if (width <= 0f || length <= 0f)
        {
            return;
        }
        float half = width * 0.5f;
        float neck = MathF.Max(0f, length - width);
        float shaft = half * 0.5f;
        if (neck > 0f)
        {
            AddQuad(triangles, new Vector3(-shaft, 0f, 0f), new Vector3(shaft, 0f, 0f), new Vector3(shaft, 0f, neck), new Vector3(-shaft, 0f, neck));
        }
        // The head as a quad folded to a triangle, so that one path turns every shape.
        AddQuad(triangles, new Vector3(-half, 0f, neck), new Vector3(half, 0f, neck), new Vector3(0f, 0f, length), new Vector3(0f, 0f, length));
    }

    // The local direction at an angle from the forward axis, turning towards the right.
    private static Vector3 Direction(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    private void AddQuad(List<Vector3> triangles, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var position = Transform.Position + new Vector3(0f, Lift, 0f);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Transform.EulerAngles.Y * MathF.PI / 180f);
        var lossy = Vector3.Abs(Transform.LossyScale);
        var scale = new Vector3(lossy.X, 0f, lossy.Z);
        var wa = position + Vector3.Transform(a * scale, yaw);
        var wb = position + Vector3.Transform(b * scale, yaw);
        var wc = position + Vector3.Transform(c * scale, yaw);
        var wd = position + Vector3.Transform(d * scale, yaw);
        triangles.Add(wa);
        triangles.Add(wb);
        triangles.Add(wc);
        triangles.Add(wa);
        triangles.Add(wc);
        triangles.Add(wd);
    }
}
