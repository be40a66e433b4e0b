/*
 * Plays one shot twice, the second time before the first play's restore, and reads the player's
 * forbid-move flag while the second play holds it and again after both restores.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Maps;

/// <summary>The movement lock of a shot that forbids moving, over plays that overlap their restores.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VirtualCameraLockTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_replay_before_the_restore_leaves_the_player_free_once_both_restores_ran()
    {
        var data = _bed.MainPlayer(1, Vector3.Zero).EntityData!;
        var holder = new SceneObject("Cam1");
        holder.SetActive(false);
        var shot = holder.AddComponent<VirtualCamera>();
        shot.ActiveTime = 0.2f;
        shot.HideUI = false;
        shot.IsCanMove = false;

        shot.OnActive(5);
        // 0.3 s outlasts the active time of 0.2 s.
        _bed.Base.Host.RunFrames(3, 0.1f);
        shot.OnActive(6);
        Assert.True(data.Is___ForbidMove);
        // Five seconds leave room for the second play and both restores.
        _bed.Base.Host.RunFrames(50, 0.1f);

        Assert.False(data.Is___ForbidMove);
    }
}
