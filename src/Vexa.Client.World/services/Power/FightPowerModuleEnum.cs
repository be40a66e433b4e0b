namespace Vexa.Client.Services;

/// <summary>The combat-power modules: four big modules and the sub-modules numbered under each.</summary>
public enum FightPowerModuleEnum
{
    Role = 100,
    Role_GrowUp = 101,
    Role_AttriTT = 102,
    Equip = 200,
    Equip_Slot = 201,
    Equip_Sub = 202,
    Equip_Rebuild = 203,
    Equip_Heraldry = 204,
    Skill = 300,
    Skill_Level = 301,
    Skill_Passive = 302,
    Partner = 400,
    Partner_Playing = 401,
    Partner_Assist = 402,
    Partner_Star = 403,
    Partner_Equip = 404,
}
