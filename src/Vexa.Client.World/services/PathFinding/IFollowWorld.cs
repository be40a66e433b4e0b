using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>
/// What following a moving target needs of the world: the main player, its way-point walk, and where entities
/// are. The main player's group controller provides it.
/// </summary>
public interface IFollowWorld
{
    ulong MainPlayerId { get; }

    Vector3 MainPlayerPosition { get; }

    /// <summary>The server or the client forbids the main player to move.</summary>
    bool IsForbidMove { get; }

    /// <summary>The main player's joystick direction is forbidden.</summary>
    bool IsForbidJoyStickDir { get; }

    /// <summary>The main player's current sub-state.</summary>
    int SubState { get; }

    /// <summary>Starts the main player walking the corners as way points; <paramref name="onDone"/> gets the walk's result.</summary>
    void WalkWayPoints(Vector3[] corners, Action<bool> onDone);

    /// <summary>Stops the main player's running way-point walk.</summary>
    void BreakFindPath();

    /// <summary>The position of the entity's controller's current object, when the controller exists.</summary>
    bool TryGetControllerPosition(ulong entityId, out Vector3 position);

    /// <summary>The entity's last known position in the world's entity data.</summary>
    bool TryGetDataPosition(ulong entityId, out Vector3 position);
}
