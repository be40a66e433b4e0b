namespace VexaProjectDef;

/// <summary>The render priority of an actor effect; the lower, the more important.</summary>
public enum E_Render_PRI
{
    PlayerATTACK_FX = 0,
    PlayerHIT_FX = 1,
    TeammateATTACK_FX = 2,
    TeammateHIT_FX = 3,
    PartyATTACK_FX = 4,
    PartyHIT_FX = 5,
    GuildATTACK_FX = 6,
    GuildHIT_FX = 7,
    Other_Player_FX = 8,
    Other = 9,
}
