using System.Globalization;
using ProtoMsg;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The Elder's cutscene of the sample town, one per role: the server asks the client to play it the first time a role
/// that has not taken the Elder's first task walks up to him, and holds the role out of every fight until the client
/// reports the scene's end; a client that never reports it is let go after the scene's longest time from its start.
/// It plays once and holds once, however many connections the role opens meanwhile; any of them may end it.
/// </summary>
public sealed class ElderScene
{
    /// <summary>The effect id of the cutscene; the client reports its end under it.</summary>
    public const int EffectId = 900003;

    /// <summary>The cutscene's row in the client's timeline table.</summary>
    public const int TimelineRow = 1000101;

    /// <summary>Where the Elder's walk starts, and how near a role comes before the scene plays.</summary>
    public static readonly Vector3 Place = new(4, 0, 4);
    public const float Reach = 4f;

    // Longer than the scene with its fades and a player reading its lines; the hold never outlasts it.
    public const long LongestHoldMs = 90_000;

    private const int PlayTimeline = 10;
    private readonly object _gate = new();
    private bool _played;
    private long _heldUntil = long.MinValue;

    /// <summary>
    /// The notice that plays the scene, once, when a role that has not taken the first task stands within reach of
    /// the Elder's place; the role is held from then on.
    /// </summary>
    public UserCurEffNotify? Due(ulong roleId, Vector3 position, Func<bool> tookTheFirstTask, long now)
    {
        lock (_gate)
        {
            // The task store is read only once the hero is near, not on every step.
            if (_played || Vector3.Distance(position, Place) > Reach || tookTheFirstTask())
            {
                return null;
            }

            _played = true;
            _heldUntil = now + LongestHoldMs;
        }

        return new UserCurEffNotify
        {
            EffectID = EffectId,
            ObjID = roleId,
            Data = new EffectData { ID = EffectId, WaitEnd = true, Effecttype = PlayTimeline, Args1 = TimelineRow.ToString(CultureInfo.InvariantCulture) },
        };
    }

    /// <summary>The client reported the end of an effect: the scene's lets the role go.</summary>
    public void Ended(int effectId)
    {
        if (effectId == EffectId)
        {
            lock (_gate)
            {
                _heldUntil = long.MinValue;
            }
        }
    }

    /// <summary>Whether the scene holds the role now, so that no monster sees or strikes it.</summary>
    public bool Holds(long now)
    {
        lock (_gate)
        {
            return now < _heldUntil;
        }
    }
}
