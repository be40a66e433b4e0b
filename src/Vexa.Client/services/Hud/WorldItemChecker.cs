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
    private readonly Dictionary<ulong, TransRectMaps> pendGroups = [];
    private readonly Stack<TransRectMaps> TransRectMapsPool = new();
    private readonly List<ulong> updateRoleTrans = [];
    private readonly HashSet<ulong> _queued = [];
    private VexaBaseDelegate? _lateRefresh;

    /// <summary>The entity UI layer's point under a world point, as the UI service places widgets; nothing is placed without it.</summary>
    public static Func<Vector3, Vector2>? CanvasPoint { get; set; }

    /// <summary>Every anchored entity waits for a re-check.</summary>
    public bool IsFullRecheckPending { get; private set; }

    /// <summary>The entities that wait for a re-check (all of them while a full re-check is pending).</summary>
    public IReadOnlyCollection<ulong> PendingEntities => IsFullRecheckPending ? pendGroups.Keys : updateRoleTrans;

    /// <summary>Places the widgets once per frame, after the frame's moves.</summary>
    public void Init()
    {
        CheckSingleton();
        if (_lateRefresh is null)
        {
            _lateRefresh = Refresh;
            MonoHelper.AddLaterUpdateListener(_lateRefresh, E_ModuleType.CommonService);
        }
    }

    public override void Release()
    {
        if (_lateRefresh is not null)
        {
            MonoHelper.RemoveLaterUpdateListener(_lateRefresh, E_ModuleType.CommonService);
            _lateRefresh = null;
        }
        base.Release();
    }

    /// <summary>Adds an anchor record for the entity's widgets, once.</summary>
    public void RegToPendRoleMaps(ulong entityId)
    {
        if (!pendGroups.ContainsKey(entityId))
        {
            pendGroups[entityId] = TransRectMapsPool.TryPop(out var record) ? record : new TransRectMaps();
        }
    }

    /// <summary>The entity's model has loaded: its widgets hang over it, at the default height until told otherwise.</summary>
    public void RegToRoleTrans(ulong entityId, Transform role)
    {
        if (pendGroups.TryGetValue(entityId, out var record))
        {
            record.role = role;
            record.modelHeight = TransRectMaps.DefaultHeight;
        }
    }

    public void RegToRoleHeight(ulong entityId, float height)
    {
        if (pendGroups.TryGetValue(entityId, out var record))
        {
            record.modelHeight = height;
        }
    }

    /// <summary>The entity's overhead widget, placed over its model from now on.</summary>
    public void RegToRectTransPend(ulong entityId, RectTransform pendent)
    {
        if (pendGroups.TryGetValue(entityId, out var record))
        {
            record.pendent = pendent;
        }
    }

    public void UnRegToRectTransformPend(ulong entityId)
    {
        if (pendGroups.Remove(entityId, out var record))
        {
            record.Clear();
            TransRectMapsPool.Push(record);
        }
    }

    /// <summary>Queues the entity's widgets for placing; the main player queues all of them, and nothing more is needed while that is pending.</summary>
    public void NeedRefUICommand(ulong entityId, bool isMainPlayer)
    {
        if (IsFullRecheckPending)
        {
            return;
        }

        if (isMainPlayer)
        {
            IsFullRecheckPending = true;
            ClearQueue();
        }
        else if (pendGroups.ContainsKey(entityId) && _queued.Add(entityId))
        {
            updateRoleTrans.Add(entityId);
        }
    }

    /// <summary>The world camera moved: every anchored entity waits for a re-check.</summary>
    public void UpdatePendGroupsPos()
    {
        IsFullRecheckPending = true;
        ClearQueue();
    }

    /// <summary>Forgets what waits for placing.</summary>
    public void ClearPending()
    {
        IsFullRecheckPending = false;
        ClearQueue();
    }

    /// <summary>
    /// Places the widgets that wait: every one after a camera or main-player move, else those of the entities that moved.
    /// Runs once per frame in the late phase.
    /// </summary>
    public void Refresh()
    {
        if (IsFullRecheckPending)
        {
            foreach (var record in pendGroups.Values)
            {
                Place(record);
            }
            IsFullRecheckPending = false;
            return;
        }

        foreach (var entityId in updateRoleTrans)
        {
            if (pendGroups.TryGetValue(entityId, out var record))
            {
                Place(record);
            }
        }
        ClearQueue();
    }

    private static void Place(TransRectMaps record)
    {
        if (record is { pendent: { IsDestroyed: false } pendent, role: { } role } && CanvasPoint is { } canvasPoint)
        {
            pendent.AnchoredPosition = canvasPoint(role.Position + new Vector3(0f, record.modelHeight, 0f));
        }
    }

    private void ClearQueue()
    {
        updateRoleTrans.Clear();
        _queued.Clear();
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
