namespace Vexa.Client.World;

/// <summary>The kinds of child lists an entity object keeps.</summary>
public enum EnumEnityListKey
{
    Env_Buff = 0,
    UI_Buff_MainPlayer = 1,
    UI_Buff_FB_Team = 2,
    Union_Buff_Boss = 3,
    Env_EntityFx = 4,
    UI_Fx = 5,
    Env_Bullet = 6,
}
