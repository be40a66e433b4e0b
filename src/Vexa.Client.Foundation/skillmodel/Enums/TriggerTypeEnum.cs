namespace SkillEditor;

/// <summary>The TriggerTypeEnum values of the skill documents, in the order of their drop-down list.</summary>
public enum TriggerTypeEnum
{
    /// <summary>temporary damage value</summary>
    DataHurt = 1,
    /// <summary>temporary cure value</summary>
    DataCure = 2,
    /// <summary>temporary hit result</summary>
    DataHit = 3,
    /// <summary>temporary random value</summary>
    Random = 4,
    /// <summary>temporary dodge result</summary>
    DodgeAttack = 5,
    /// <summary>temporary critical result</summary>
    CriticalHit = 6,
    /// <summary>the temporary data is a buff runtime: test its id</summary>
    DataBuffID = 7,
    /// <summary>the temporary data is a buff runtime: test its tag</summary>
    DataBuffTag = 8,
    /// <summary>the temporary data is a displacement node: test its state</summary>
    DataOffset = 9,
    /// <summary>the temporary data is a buff runtime: test its stacks</summary>
    DataBuffCount = 10,
    /// <summary>the unit's health percentage</summary>
    RemainBlood = 101,
    /// <summary>the unit's mana percentage</summary>
    RemainManaPer = 102,
    /// <summary>the unit's mana</summary>
    RemainMana = 103,
    /// <summary>the unit's value of a property id</summary>
    PropValue = 104,
    /// <summary>damage node: number of units hit</summary>
    BlackHit = 201,
    /// <summary>damage node: contains a damage type</summary>
    DamageType = 202,
    /// <summary>current effect id</summary>
    CurrEffectID = 301,
    /// <summary>current effect kind</summary>
    CurrEffectType = 302,
    /// <summary>current effect tag</summary>
    CurrEffectTag = 303,
    /// <summary>whether a backstab happened</summary>
    Backstab = 304,
    /// <summary>numeric node data on the current runtime's blackboard</summary>
    IntNode = 305,
    /// <summary>current skill tag</summary>
    SkillTag = 306,
    /// <summary>relation of the caller to the runtime's unit</summary>
    RuntimeRelationship = 401,
    /// <summary>the unit's buff id</summary>
    BuffID = 402,
    /// <summary>the unit's buff tag</summary>
    BuffTag = 403,
    /// <summary>the unit's stacks of a given buff</summary>
    BuffFloor = 404,
    /// <summary>the unit's skill cooldown</summary>
    CoolTime = 405,
    /// <summary>the unit's atomic state</summary>
    State = 406,
    /// <summary>the unit's stage id</summary>
    Stage = 407,
    /// <summary>whether the owner is in battle</summary>
    Battle = 408,
    /// <summary>test the target's monster type</summary>
    CheckTargetMonsterType = 409,
    /// <summary>whether arrow points can be gained</summary>
    CanGetSAPoint = 501,
}
