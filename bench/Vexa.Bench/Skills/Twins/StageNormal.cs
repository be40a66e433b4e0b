using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class StageNormal
{
    public bool Active;

    public int LoopCount;

    public bool IsEntryCD;

    public List<BattleState>? States;

    public InterruptEvent Interrupt;

    public List<BattleProp>? BattleProp;

    public int BattleGroupID;

    public bool IsMsgClient;
}
