using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>
/// A grid of random primitives, each in its own colour unless one material is shared, moving up and down in a sine
/// wave across the grid on the fixed step's clock.
/// </summary>
[TemplateComponent]
#pragma warning disable CS8981 // Test scenes name the component in lower case.
public sealed class generator : Component
#pragma warning restore CS8981
{
    public const float Saturation = 0.7f;
    public const float HueTurns = 10f;

    // A cylinder is drawn as a capsule of its height: the host has no cylinder mesh.
    private static readonly (MeshShape Shape, Vector3 Size)[] Primitives =
    [
        (MeshShape.Sphere, Vector3.One),
        (MeshShape.Capsule, new Vector3(1f, 2f, 1f)),
        (MeshShape.Capsule, new Vector3(1f, 2f, 1f)),
        (MeshShape.Box, Vector3.One),
    ];

    public List<Material> m_material = [];
    public int m_w;
    public int m_h;
    public bool m_sameMaterial;
    public bool m_castShadows = true;
    /// <summary>Kept from the scene; the host draws no received shadows.</summary>
    public bool m_receiveShadows = true;
    public List<Vector3> m_pos = [];
    public List<SceneObject> m_objs = [];
    public float m_clock;

    protected override void OnStart()
    {
        for (int i = 0; i < m_h; i++)
        {
            for (int j = 0; j < m_w; j++)
            {
                int e = i * m_w + j;
                var (shape, size) = Primitives[SharedRandom.Range(0, Primitives.Length)];
                var primitive = new SceneObject("Primitive" + e);
                var renderer = primitive.AddComponent<MeshRenderer>();
                renderer.Shape = shape;
                renderer.Size = size;
                renderer.CastShadows = m_castShadows;
                renderer.sharedMaterial = MaterialFor(e);
                var position = new Vector3(j - m_w * 0.5f, 0f, i - m_h * 0.5f);
                primitive.Transform.Position = position;
                m_pos.Add(position);
                m_objs.Add(primitive);
            }
        }
    }

    protected override void OnUpdate()
    {
        m_clock += GameTime.FixedDeltaTime;
        for (int i = 0; i < m_h; i++)
        {
            for (int j = 0; j < m_w; j++)
            {
                int e = i * m_w + j;
                if (e < m_objs.Count && !m_objs[e].IsDestroyed)
                {
                    m_objs[e].Transform.Position = m_pos[e] + new Vector3(0f, MathF.Sin(2f * m_clock + 0.25f * i + 0.373f * j), 0f);
                }
            }
        }
    }

    /// <summary>The colour of a hue (in turns), a saturation and a value, each from 0 to 1.</summary>
    public static Color32 FromHsv(float hue, float saturation, float value)
    {
        float h = (hue - MathF.Floor(hue)) * 6f;
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1f - saturation), q = value * (1f - saturation * f), t = value * (1f - saturation * (1f - f));
        var (r, g, b) = sector switch
        {
            0 => (value, t, p),
            1 => (q, value, p),
            2 => (p, value, t),
            3 => (p, q, value),
            4 => (t, p, value),
            _ => (value, p, q),
        };
        return Color32.FromUnit(new System.Numerics.Vector4(r, g, b, 1f));
    }

    private Material? MaterialFor(int e)
    {
        if (m_material.Count == 0)
        {
            return null;
        }
        if (m_sameMaterial)
        {
            return m_material[0];
        }
        var copy = new Material(m_material[SharedRandom.Range(0, m_material.Count)]);
        var colour = FromHsv(e * HueTurns / (m_w * m_h) % 1f, Saturation, 1f);
        copy.SetColor("_Color", colour);
        copy.SetColor("_BaseColor", colour);
        return copy;
    }
}
