namespace Vexa.Client.Maps;

/// <summary>A map trigger: what it watches, the entity its action gets, and its per-step advance.</summary>
public interface ITrigger
{
    TrrigerType M_TriggerType { get; }

    ulong M_EntityID { get; }

    void EnterFrame(int frameIndex);
}
