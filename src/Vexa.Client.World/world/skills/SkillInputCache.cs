using ProtoMsg;

namespace Vexa.Client.Skills;

/// <summary>One use request the controller holds back: the request object itself, not a copy.</summary>
public sealed class SkillInputCache
{
    public int SkillID;
    public SkillUseReq? SkillUseReq;
    public ulong RuntimeID;
    public E_UseSkillType UseSkillType;

    /// <summary>True: to be sent as a use request; false: as a pre-input into an open window.</summary>
    public bool SendUseSkill;

    public bool HasInputCache => RuntimeID != 0 && SkillUseReq is not null;

    public void UpdateInputCache(SkillUseReq request, E_UseSkillType useType, bool sendUseSkill)
    {
        SkillID = request.SkillID;
        SkillUseReq = request;
        RuntimeID = request.RuntimeID;
        UseSkillType = useType;
        SendUseSkill = sendUseSkill;
    }

    /// <summary>Forgets the held request; the use type keeps its value.</summary>
    public void Reset()
    {
        SkillID = 0;
        SkillUseReq = null;
        RuntimeID = 0;
        SendUseSkill = false;
    }
}
