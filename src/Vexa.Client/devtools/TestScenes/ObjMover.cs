using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>Moves an object around a circle about where it started, a fixed step's angle per frame.</summary>
[TemplateComponent]
public sealed class ObjMover : Component
{
    public SceneObject? m_obj;
    public float m_radius;
    public float m_speed;
    public float m_phase0;
    public Vector3 m_origin;
    public float m_angle;

    protected override void OnStart()
    {
        m_origin = m_obj?.Transform.Position ?? Vector3.Zero;
        m_angle = m_phase0;
    }

    protected override void OnUpdate()
    {
        if (m_obj is null)
        {
            return;
        }
        m_obj.Transform.Position = m_origin + new Vector3(m_radius * MathF.Cos(m_angle), 0, m_radius * MathF.Sin(m_angle));
        m_angle += GameTime.FixedDeltaTime * m_speed;
    }
}
