namespace Vexa.Client.World;

/// <summary>What the world entity manager asks of an NPC controller.</summary>
public interface INpcCtrlGroup
{
    /// <summary>The NPC is shown.</summary>
    bool IsShow { get; }

    /// <summary>The NPC's interaction radius in metres.</summary>
    float Range { get; }

    /// <summary>Turns the NPC toward the main player for a dialogue.</summary>
    void LookAtMainPlayer();

    /// <summary>Shows or hides the NPC.</summary>
    void SetVisiable(bool visible);
}
