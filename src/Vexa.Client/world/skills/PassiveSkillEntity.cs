using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>One running passive skill of a unit.</summary>
public sealed class PassiveSkillEntity
{
    public ulong RuntimeID;
    public int SkillID;
}
