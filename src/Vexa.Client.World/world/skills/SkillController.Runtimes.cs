using ProtoMsg;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

// The runs the server drives on the unit, as the unit and its controller group reach them; the runs themselves are
// kept and stepped by the controller's SkillServerRuns.
public partial class SkillController
{
    /// <summary>The bullet this unit runs as, or none.</summary>
    public SkillBullet? SkillBullet => _runs.Bullet;

    /// <summary>The runtime id of the bullet this unit runs as, 0 when none.</summary>
    public ulong BulletRuntimeID => _runs.Bullet?.RuntimeID ?? 0;

    /// <summary>Starts a buff; one already under that runtime id gives way without an end notice.</summary>
    public virtual void OnBuffCreateRet(BuffCreateRet reply) => _runs.OnBuffCreateRet(reply);

    /// <summary>The server ended a buff; it stays in the set until a step finds it no longer running.</summary>
    public virtual void OnBuffEndRet(BuffEndRet reply) => _runs.OnBuffEndRet(reply);

    public SkillBuff? GetSkillBuff(ulong runtimeId) => _runs.GetBuff(runtimeId);

    public Dictionary<ulong, SkillBuff> GetSkillBuffs() => buffDic;

    /// <summary>The first running buff of that configuration id, in map order, or none.</summary>
    public SkillBuff? GetSkillBuffWithBuffID(long buffId) => _runs.GetBuffWithBuffID(buffId);

    /// <summary>The bullet this unit runs as; a create for the held runtime id is ignored, another replaces the held bullet.</summary>
    public virtual void OnBulletCreateRet(BulletCreateRet reply) => _runs.OnBulletCreateRet(reply);

    /// <summary>An end ends the held bullet, whatever runtime id it names.</summary>
    public virtual void OnBulletEndRet(BulletEndRet reply) => _runs.OnBulletEndRet(reply);

    public void OnBulletCreatCusBlackBoard(BaseBlackBoard blackBoard) => _runs.Bullet?.OnBulletCreatCusBlackBoard(blackBoard);

    /// <summary>A passive skill started; a second reply for its runtime id changes nothing.</summary>
    public virtual void OnPassiveSkillUseRet(PassiveSkillUseRet reply) => _runs.OnPassiveSkillUseRet(reply);

    /// <summary>The server ended a passive: it is told, its shows end and it goes.</summary>
    public virtual void OnPassiveSkillEndRet(PassiveSkillEndRet reply) => _runs.OnPassiveSkillEndRet(reply);

    public Dictionary<ulong, PassiveSkillEntity> GetPassiveSkills() => passiveSkillDic;
}
