namespace Vexa.Client.Tasks.Task;

/// <summary>The battle-seat skill types task targets name.</summary>
public enum SkillType
{
    Anything = 0,
    BattleSeat_NormalAttack = 1,
    BattleSeat_Common = 2,
    Battleseat_Assist = 3,
    Battleseat_Ultimate = 4,
    BattleSeat_Rush = 5,
}
