using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// Walks the main player towards an entity that may keep moving until it is within <see cref="Range"/> of it,
/// planning a new path when the player nears the end of the current one, at most every 0.33 s of game time.
/// The main player's group controller owns one and advances it every world step.
/// </summary>
public sealed class FollowDynamicTarget(IFollowWorld world)
{
    /// <summary>Sub-states of the two interactions, during which nothing may path-find.</summary>
    public const int InterAction1 = 30100;
    public const int InterAction2 = 30200;

    private const float ReplanInterval = 0.33f;

    // Counts the walks started, so that the completion of a walk a later plan replaced ends nothing.
    private int _walk;

    public ulong FollowEnityID;
    public float PreRange;
    public string FollowKey = string.Empty;
    public List<Vector3> Paths = [];
    public Vector3 Target;
    public bool IsMoving;
    public float LastFindTime;

    /// <summary>The distance at which following succeeds, in metres.</summary>
    public float Range { get; set; }

    /// <summary>Called once when following ends: (success, the caller's key).</summary>
    public Action<bool, string>? CallBack { get; set; }

    public bool IsFollowing => FollowEnityID != 0;

    /// <summary>Whether a path may be planned now: no movement key or joystick, and the player may move and is not interacting.</summary>
    public bool CanFindPath()
    {
        var input = InputManager.Instance;
        return !input.isKeyDown && !input.isJoystickMove && !world.IsForbidMove && !world.IsForbidJoyStickDir
            && world.SubState is not (InterAction1 or InterAction2);
    }

    /// <summary>Starts following an entity; false when no path may be planned now or that entity is followed already.</summary>
    public bool OnStart(string key, ulong entityId, float range, Action<bool, string>? callback, bool tips)
    {
        if (!CanFindPath() || entityId == FollowEnityID)
        {
            return false;
        }

        world.BreakFindPath();
        if (IsFollowing)
        {
            OnExit(false);
        }

        FollowEnityID = entityId;
        Range = range;
        CallBack = callback;
        FollowKey = key ?? string.Empty;
        PreRange = range * 1.2f;
        CalculateWayPoint(true);
        return true;
    }

    /// <summary>The per-step advance: ends in range, else plans again when the end of the path is near.</summary>
    public void OnEnterFrame(int frameIndex)
    {
        if (!IsFollowing || !IsMoving)
        {
            return;
        }

        if (CheckEnd())
        {
            return;
        }

        CheckCalculateNewWayPoint();
    }

    /// <summary>Stops following, with failure.</summary>
    public void Break()
    {
        if (IsFollowing)
        {
            world.BreakFindPath();
            OnExit(false);
        }
    }

    /// <summary>A path-cleared notice: breaks when it concerns the main player.</summary>
    public void OnFindPathPointsClear(object? boxedEntityId)
    {
        if (boxedEntityId is ulong id && id == world.MainPlayerId)
        {
            Break();
        }
    }

    /// <summary>Where the entity is: its controller's object, else its last known data position.</summary>
    public (bool Found, Vector3 Position) GetFollowPosition(ulong entityId) =>
        world.TryGetControllerPosition(entityId, out var position) || world.TryGetDataPosition(entityId, out position)
            ? (true, position)
            : (false, Vector3.Zero);

    /// <summary>Plans a path to where the target is now (unless less than 0.33 s passed since the last plan and not forced).</summary>
    public void CalculateWayPoint(bool force)
    {
        if (!force && GameTime.Time - LastFindTime < ReplanInterval)
        {
            return;
        }

        Paths.Clear();
        var (found, targetPosition) = GetFollowPosition(FollowEnityID);
        if (!found)
        {
            OnExit(false);
            return;
        }

        Vector3 from = world.MainPlayerPosition;
        if (Vector3.Distance(from, targetPosition) <= Range)
        {
            world.BreakFindPath();
            OnExit(true);
            return;
        }

        if (FindPathManager.Instance.FindPath(from, targetPosition, Range, out var corners, 1f) && corners.Length > 0)
        {
            Paths.AddRange(corners);
            Target = corners[^1];
            int walk = ++_walk;
            world.WalkWayPoints(corners, success =>
            {
                if (walk == _walk)
                {
                    OnExit(success);
                }
            });
            IsMoving = true;
            LastFindTime = GameTime.Time;
            return;
        }

        OnExit(false);
    }

    /// <summary>Ends with success when the target's controller exists and the player is within range of it.</summary>
    public bool CheckEnd()
    {
        if (world.TryGetControllerPosition(FollowEnityID, out var position) && Vector3.Distance(world.MainPlayerPosition, position) <= Range)
        {
            world.BreakFindPath();
            OnExit(true);
            return true;
        }

        return false;
    }

    /// <summary>Plans again once the player is closer than 1.2 × range to the end of the current path.</summary>
    public void CheckCalculateNewWayPoint()
    {
        if (Vector3.Distance(world.MainPlayerPosition, Target) < PreRange)
        {
            CalculateWayPoint(false);
        }
    }

    /// <summary>Ends following: the callback with the result, a reset, and the path-finding-ended event.</summary>
    public void OnExit(bool success)
    {
        if (!IsFollowing)
        {
            return;
        }

        // Reset before the callback, which may start the next follow.
        _walk++;
        var callback = CallBack;
        string key = FollowKey;
        FollowEnityID = 0;
        CallBack = null;
        IsMoving = false;
        Range = 0f;
        LastFindTime = 0f;
        Target = Vector3.Zero;
        FollowKey = string.Empty;
        callback?.Invoke(success, key);
        GlobalEvent.OnHitEndEvent.Invoke(null);
    }
}
