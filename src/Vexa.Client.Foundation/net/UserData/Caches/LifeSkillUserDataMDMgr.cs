using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's life-skill records, keyed by <c>SkillId</c>.</summary>
public sealed class LifeSkillUserDataMDMgr : MDMgrBase<LifeSkillUserDataMD, int>
{
    public LifeSkillUserDataMDMgr()
        : base(7600)
    {
    }

    /// <summary>The record of a skill, or none (this cache does not fail on a missing key).</summary>
    public override LifeSkillUserDataMD? GetData(int key) => map.GetValueOrDefault(key);

    /// <summary>Whether the player has unlocked recipe <paramref name="id"/> of skill <paramref name="jobID"/>.</summary>
    public bool IsUnLock(int jobID, int id) =>
        GetData(jobID)?.Formulation?.CreateIdMap.TryGetValue(id, out var unlocked) == true && unlocked;

    protected override int KeyOf(LifeSkillUserDataMD record) => record.SkillId;
}
