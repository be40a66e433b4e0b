using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// Keeps the HUD widgets anchored to entities (names, bubbles) up to date: entities whose position changed are marked
/// for re-checking, and a change of the main player marks every anchored entity. Main thread only.
/// </summary>
public sealed class WorldItemChecker : ServiceModule<WorldItemChecker>
{
    private readonly HashSet<ulong> _anchored = [];
    private readonly HashSet<ulong> _dirty = [];

    /// <summary>Every anchored entity waits for a re-check.</summary>
    public bool IsFullRecheckPending { get; private set; }

    /// <summary>The entities that wait for a re-check (all of them while a full re-check is pending).</summary>
    public IReadOnlyCollection<ulong> PendingEntities => IsFullRecheckPending ? _anchored : _dirty;

    /// <summary>Adds an anchor slot for the entity's widgets, once.</summary>
    public void RegToPendRoleMaps(ulong entityId) => _anchored.Add(entityId);

    public void UnRegToRectTransformPend(ulong entityId)
    {
        _anchored.Remove(entityId);
        _dirty.Remove(entityId);
    }

    /// <summary>Marks the entity's widgets for re-checking; the main player marks all of them, and nothing more is needed while that is pending.</summary>
    public void NeedRefUICommand(ulong entityId, bool isMainPlayer)
    {
        if (IsFullRecheckPending)
        {
            return;
        }

        if (isMainPlayer)
        {
            IsFullRecheckPending = true;
            _dirty.Clear();
        }
        else if (_anchored.Contains(entityId))
        {
            _dirty.Add(entityId);
        }
    }

    /// <summary>The world camera moved: every anchored entity waits for a re-check.</summary>
    public void UpdatePendGroupsPos()
    {
        IsFullRecheckPending = true;
        _dirty.Clear();
    }

    /// <summary>The re-check ran: nothing waits any more.</summary>
    public void ClearPending()
    {
        IsFullRecheckPending = false;
        _dirty.Clear();
    }

    /// <summary>
    /// The draw order of a HUD item at a world point: −1 when the point is behind the battle camera or outside its
    /// view, else <paramref name="baseOrder"/> + 1000 − min(10 × distance, 1000), so nearer items draw on top.
    /// </summary>
    public static int GetOverlayRenderGroupDistOrder(Vector3 point, int baseOrder)
    {
        if (Camera.Main is not { } camera)
        {
            return -1;
        }
        Vector3 viewport = camera.WorldToViewportPoint(point);
        if (viewport.Z <= 0 || viewport.X < 0 || viewport.X > 1 || viewport.Y < 0 || viewport.Y > 1)
        {
            return -1;
        }
        int tenths = (int)(10f * Vector3.Distance(camera.Transform.Position, point));
        return baseOrder + 1000 - Math.Min(tenths, 1000);
    }
}
