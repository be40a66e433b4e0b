namespace Vexa.Client.World;

/// <summary>What the world entity manager asks of a player controller.</summary>
public interface IPlayerCtrlGroup
{
    /// <summary>A virtual key of the input service with its value.</summary>
    void InputVKey(int vkey, float value);

    /// <summary>Stops following a moving target, when following.</summary>
    void BreakFollowDynamicEnity();

    /// <summary>An effect-creation reply for this player's unit.</summary>
    void AddFxNttToLifeNtt(object? data);
}
