namespace Vexa.Client.Skills;

/// <summary>What a skill's aim carries: a direction, a ground point or a target; other values carry no aim.</summary>
public enum SkillInputType
{
    None = 0,
    DirInput = 1,
    PosInput = 2,
    ObjInput = 3,
}
