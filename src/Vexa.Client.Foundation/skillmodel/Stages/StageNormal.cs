/*
 * Holds one stage's saved settings and stamps its kind in the constructor; the two option lists
 * come from EnumDefineMap and stay out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The settings of a normal stage.</summary>
public sealed class StageNormal : StageBase
{
    public bool Active = true;

    public int LoopCount = 1;

    public bool IsEntryCD = true;

    public List<BattleState> States = [];

    public InterruptEvent Interrupt = InterruptEvent.KillStage;

    public List<BattleProp> BattleProp = [];

    public int BattleGroupID;

    public StageNormal()
    {
        // The bare name means the inherited member here, so the enum is qualified by its
        // namespace.
        StageType = (int)SkillEditor.StageType.NormalStage;
    }

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _battlestate => EnumDefineMap._battlestate;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _interrupt => EnumDefineMap._interruptevent;
}
