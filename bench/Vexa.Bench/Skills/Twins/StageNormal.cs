/*
 * Name-keyed settings for a StageJson's StageNormal part; a new instance is active and interrupts
 * with KillStage.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class StageNormal
{
    public bool Active = true;

    /// <summary>
    /// Starts at 1, whereas StageBulletMotion.LoopCount starts at 0.
    /// </summary>
    public int LoopCount = 1;

    public bool IsEntryCD = true;

    public List<BattleState>? States = [];

    public InterruptEvent Interrupt = InterruptEvent.KillStage;

    public List<BattleProp>? BattleProp = [];

    public int BattleGroupID;

    public bool IsMsgClient;
}
