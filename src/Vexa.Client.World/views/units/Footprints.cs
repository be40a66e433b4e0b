using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>Leaves a footprint every <see cref="delta"/> metres the object walks, alternately right and left of its path.</summary>
[TemplateComponent]
public sealed class Footprints : Component
{
    public float delta = 1f;

    /// <summary>Sideways offset of a footprint.</summary>
    public float gap = 0.5f;

    public bool ShowFootsteps = true;
    public ParticleSystem[] pss = [];
    public Vector3 lastEmit;

    /// <summary>+1 right, −1 left; flips with each footprint.</summary>
    public int dir = 1;

    protected override void OnCreate()
    {
        var systems = new List<ParticleSystem>();
        SceneObject.GetComponentsInChildren(true, systems);
        pss = [.. systems];
    }

    protected override void OnStart() => lastEmit = Transform.Position;

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        if (!ShowFootsteps || Vector3.Distance(lastEmit, position) <= delta)
        {
            return;
        }

        var print = position + Transform.Right * gap * dir;
        float yaw = ((Transform.EulerAngles.Y % 360f) + 360f) % 360f;
        foreach (var system in pss)
        {
            system.Emit(print, yaw, 1);
        }

        dir = -dir;
        lastEmit = position;
    }
}
