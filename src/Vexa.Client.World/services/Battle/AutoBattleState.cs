namespace Vexa.Client.Services;

/// <summary>The flags of auto battle: switched on, held, forbidden by the map or paused by another walk.</summary>
[Flags]
public enum AutoBattleState
{
    Close = 0,

    /// <summary>The player has switched auto battle on.</summary>
    Open = 1,

    /// <summary>Held while the player steers with the joystick.</summary>
    HoldOn = 2,

    /// <summary>The current map forbids auto battle.</summary>
    Forbid = 4,

    /// <summary>The main player walks a path that auto battle did not start.</summary>
    OtherFindingPath = 8,

    /// <summary>Held while a story dialogue plays.</summary>
    HoldOn_AVG = 16,

    /// <summary>Reserved for secret instances; nothing sets it.</summary>
    HoldOn_Screat_WaitPoint = 32,
}
