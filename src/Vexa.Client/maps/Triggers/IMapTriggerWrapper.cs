namespace Vexa.Client.Maps;

/// <summary>A trigger with its effect record, as its owner keeps it.</summary>
public interface IMapTriggerWrapper
{
    BaseTrigger? Trigger { get; }

    void EnterFrame(int frameIndex);

    /// <summary>Releases the inner trigger and cancels whatever it still has pending; safe to call again.</summary>
    void Release();
}
