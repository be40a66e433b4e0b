using ProtoMsg;

namespace VexaProject.Module;

/// <summary>What every kept item has: its configuration id, upgrade points, equipment parts and binding.</summary>
public class ItemBaseData
{
    public long BaseID;
    public int UpdatePoint;
    public EquipPropList? EquipProps;
    public CombatSkillList? CombatSkills;
    public GemSlotList? GemSlots;
    public int ExtractNum;
    public int Durability;
    public bool IsBind;
}
