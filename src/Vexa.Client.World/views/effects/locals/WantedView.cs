using System.Numerics;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// The view of a bounty point: it stands at the point's scene position, moved onto the ground found below it, and
/// stands again whenever a map's scene configuration has loaded.
/// </summary>
[TemplateComponent]
public sealed class WantedView : ViewInterctive
{
    private const int HitBufferLength = 10;
    private const float GroundTolerance = 0.08f;

    private static readonly int GroundLayer = LayerMask.NameToLayer("Ground");

    public RaycastHit[] birthHits = new RaycastHit[HitBufferLength];

    public override void OnEventListener()
    {
        base.OnEventListener();
        GlobalEvent.OnSceneMapConfigLoad.AddListener(OnSceneMapConfigLoad);
    }

    public override void OffEventListener()
    {
        base.OffEventListener();
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(OnSceneMapConfigLoad);
    }

    public override Vector3 GetBirthPos()
    {
        var position = m_entity?.StartPosition() ?? Vector3.Zero;
        var ground = PhysicsUtils.GetHitGroundPos(position, birthHits, GroundLayer, out var found);
        birthHits = new RaycastHit[HitBufferLength];
        return found && MathF.Abs(ground.Y - position.Y) >= GroundTolerance ? position with { Y = ground.Y + GroundLift } : position;
    }

    private void OnSceneMapConfigLoad(int mapId) => SetBornPosition();
}
