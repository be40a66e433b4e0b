using Vexa.Client.World;

namespace Vexa.Client.Maps;

/// <summary>
/// The base of the map triggers: who owns it, how often it may fire, and its action. Firing runs the action with
/// <see cref="M_EntityID"/> and counts one. A released trigger never fires again.
/// </summary>
public abstract class BaseTrigger : ITrigger
{
    /// <summary>The scene index of the owning NPC; 0 for the main player's triggers.</summary>
    public int Index;

    /// <summary>The configuration id of the owning NPC; 0 for the main player's triggers.</summary>
    public long ConfigID;

    /// <summary>Firings allowed: −1 without limit, otherwise at most this many.</summary>
    public int MaxCount;

    public int TriggerCount;

    /// <summary>The trigger tracks the main player's position.</summary>
    public bool IsMainPlayer;

    public Action<ulong>? TriggerAction;

    public ulong M_EntityID { get; private set; }

    public abstract TrrigerType M_TriggerType { get; }

    /// <summary>Whether the trigger was released.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The main player's controller, or null.</summary>
    public EntityCtrlBase? Player => GameManager.Instance.GetEntityCtr(GameManager.Instance.mainPlayerId) ?? GameManager.Instance.M_MainPlayerCtrlBase;

    /// <summary>Whether it may still fire.</summary>
    public bool IsValid => !IsReleased && (MaxCount == -1 || TriggerCount < MaxCount);

    public void SetEntityID(ulong uid) => M_EntityID = uid;

    public virtual void OnCreate() => TriggerCount = 0;

    public virtual void OnRelease() => IsReleased = true;

    public virtual void EnterFrame(int frameIndex)
    {
    }

    protected void Fire()
    {
        TriggerAction?.Invoke(M_EntityID);
        TriggerCount++;
    }
}
