using System.Numerics;
using ProtoMsg;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>The equipment powers: worn pieces' main attributes and affixes, the slots and their resonance, and the heraldry gems.</summary>
public sealed partial class FightPowerManager
{
    private const int EquipmentItemType = 2;
    private const int PartnerEquipmentItemType = 4;
    private const int AmuletItemType = 5;
    private const int FirstSlotType = 1;
    private const int LastSlotType = 8;
    private const int LastEquipSlotId = 9;
    private static readonly int[] AmuletSubTypes = [1, 2];

    /// <summary>The main-attribute power of one piece: a partner piece's row power, or perfection × row power / 100 for equipment.</summary>
    public long GetEquipMDPropsPower(ItemMD? item)
    {
        if (item is null || LocalDataManager.Instance.GetItemDataCell(item.BaseID) is not { } itemRow)
        {
            return 0;
        }

        return itemRow.ItemType switch
        {
            PartnerEquipmentItemType => LocalDataManager.Instance.GetPartnerEquipDataCell(itemRow.Id)?.Power ?? 0,
            EquipmentItemType when item.EquipProps is { } props && LocalDataManager.Instance.GetEquipDataCell((int)item.BaseID) is { } row =>
                ThroughSingle(props.Perfection * row.Power / PercentBase),
            _ => 0,
        };
    }

    /// <summary>The affix power of one piece: each affix's power by quality, scaled by the curve of the piece's level.</summary>
    public long GetEquipSubAttack(ItemMD? item)
    {
        if (item?.EquipProps is not { } props || LocalDataManager.Instance.GetEquipDataCell((int)item.BaseID) is not { } equip)
        {
            return 0;
        }

        long power = 0;
        foreach (var entry in props.SubPropList)
        {
            if (LocalDataManager.Instance.GetEquipSubDataCell(entry.CfgID) is not { Power: { Count: > 0 } powers } affix
                || LocalDataManager.Instance.GetSubCurveDataCell(affix.Curve, equip.Level) is not { } curve)
            {
                continue;
            }

            int index = Math.Clamp(entry.Quality - 1, 0, powers.Count - 1);
            power += ThroughSingle(powers[index] * curve.PowerRate / PercentBase);
        }

        return power;
    }

    /// <summary>The main-attribute power of the hero's worn equipment.</summary>
    public long GetEquipPropsPower() => SumWornEquipment(GetEquipMDPropsPower, "[Power] 装备 槽位: {0}, 装备id: {1}, 主属性 战力: {2}", "[Power] 装备 主属性 总战力: {0}");

    /// <summary>The affix power of the hero's worn equipment.</summary>
    public long GetEquipSubPower() => SumWornEquipment(GetEquipSubAttack, "[Power] 装备 槽位: {0}, 装备id: {1}, 词条 战力: {2}", "[Power] 装备 词条 总战力: {0}");

    /// <summary>The slot levels' power and the slot resonance's power; answers their sum.</summary>
    public long GetEquipSlotsPower(out long slotPower, out long resonancePower)
    {
        slotPower = 0;
        resonancePower = 0;
        for (int slotId = 1; slotId <= LastEquipSlotId; slotId++)
        {
            if (GameManager.Instance.GetEquipSlotData(slotId) is { } slot
                && LocalDataManager.Instance.GetEquipSlotIntensifyData(slot.SlotID, slot.UpLv) is { } row)
            {
                Info("[Power] 槽位: {0} SlotID: {1}, UpLv: {2}, 战力: {3}", slotId - 1, slot.SlotID, slot.UpLv, row.Power);
                slotPower += row.Power;
            }
        }

        Info("[Power] 装备槽位 战力: {0}", slotPower);
        int resonanceLevel = GameManager.Instance.GetEquipSlotAvgResonateLv();
        if (resonanceLevel > 0
            && LocalDataManager.Instance.GetEquipSlotResonanceDataCell(resonanceLevel, GameManager.Instance.GetPlayerJob()) is { } resonance)
        {
            resonancePower = resonance.Power;
        }

        Info("[Power] 装备槽位 共鸣战力: {0}", resonancePower);
        Info("[Power] 装备 总战力: {0}", slotPower + resonancePower);
        return slotPower + resonancePower;
    }

    /// <summary>The level power of one slot; 0 without its record or row.</summary>
    public long GetEquipSlotsPowerBySlotID(int slotId) =>
        GameManager.Instance.GetEquipSlotData(slotId) is { } slot
            ? LocalDataManager.Instance.GetEquipSlotIntensifyData(slot.SlotID, slot.UpLv)?.Power ?? 0
            : 0;

    /// <summary>The gems in the hero's worn amulets and their resonance; answers their sum.</summary>
    public long GetHeraldryEquipTotalPower(out long gemPower, out long resonancePower)
    {
        gemPower = 0;
        resonancePower = 0;
        foreach (var amulet in WornAmulets())
        {
            AddGemPowers(amulet, ref gemPower, ref resonancePower);
        }

        return gemPower + resonancePower;
    }

    public long GetShowEquipPower(ItemMD? item) => GetEquipMDPropsPower(item) + GetEquipSubAttack(item);

    /// <summary>The power an item of the bag shows: amulets their gems, equipment its attributes and affixes, anything else none.</summary>
    public long GetBagItemShowPower(ItemMD? item) =>
        (item is null ? null : LocalDataManager.Instance.GetItemDataCell(item.BaseID))?.ItemType switch
        {
            AmuletItemType => GetShowHeraldryPower(item),
            EquipmentItemType => GetShowEquipPower(item),
            _ => 0,
        };

    /// <summary>The gem power of one amulet, its resonance included.</summary>
    public long GetShowHeraldryPower(ItemMD? item)
    {
        long gems = 0;
        long resonance = 0;
        if (item is not null)
        {
            AddGemPowers(item, ref gems, ref resonance);
        }

        return gems + resonance;
    }

    /// <summary>A gem's power by its base id, with its resonance part when asked; 0 for no gem.</summary>
    public long GetShowHeraldryPowerByGemID(long gemBaseId, bool withResonance)
    {
        if (gemBaseId == 0 || LocalDataManager.Instance.GetHeraldryEquipDataCell(gemBaseId) is not { } row)
        {
            return 0;
        }

        return row.Power1 + (withResonance ? row.Power2 : 0);
    }

    /// <summary>The passive power of one piece's combat skills alone.</summary>
    public long GetShowEquipPassivePower(ItemMD? item)
    {
        if (item is null)
        {
            return 0;
        }

        var points = new Dictionary<int, int>();
        AddCombatSkillPoints(item, points);
        return PassivePowerOf(points);
    }

    /// <summary>The equipment row's power of a piece, and of the piece it composes into.</summary>
    public long GetShowPartnerStaticEquipPower(ItemMD? item, out long nextPower) => GetShowItemMDPower(item, out nextPower);

    /// <summary>The equipment row's power of a piece, and of the piece it composes into (0 when it composes into none).</summary>
    public long GetShowItemMDPower(ItemMD? item, out long nextPower)
    {
        nextPower = 0;
        if (item is null)
        {
            return 0;
        }

        var config = LocalDataManager.Instance;
        if (config.GetComposeDataCell((int)item.BaseID) is { } compose)
        {
            nextPower = config.GetEquipDataCell((int)compose.TargeID)?.Power ?? 0;
        }

        return config.GetEquipDataCell((int)item.BaseID)?.Power ?? 0;
    }

    private long SumWornEquipment(Func<ItemMD?, long> powerOf, string pieceLine, string totalLine)
    {
        long total = 0;
        for (int slotType = FirstSlotType; slotType <= LastSlotType; slotType++)
        {
            if (Items?.GetHeroEquipedEquip(RoleId, slotType) is { } item)
            {
                long power = powerOf(item);
                total += power;
                Info(pieceLine, slotType, item.BaseID, power);
            }
        }

        Info(totalLine, total);
        return total;
    }

    private static IEnumerable<ItemMD> WornAmulets()
    {
        foreach (int subType in AmuletSubTypes)
        {
            if (Items?.GetHeroEquipedAmulet(RoleId, subType) is { } amulet)
            {
                yield return amulet;
            }
        }
    }

    private static void AddGemPowers(ItemMD amulet, ref long gemPower, ref long resonancePower)
    {
        if (amulet.GemSlots is not { } slots)
        {
            return;
        }

        foreach (var slot in slots.List)
        {
            if (slot.GemID == 0
                || Items?.GetItemByItemEntityId(slot.GemID) is not { } gem
                || LocalDataManager.Instance.GetHeraldryEquipDataCell(gem.BaseID) is not { } row)
            {
                continue;
            }

            gemPower += row.Power1;
            if (slot.SlotID == row.ResonanceSlot)
            {
                resonancePower += row.Power2;
            }
        }
    }

    private static void AddCombatSkillPoints(ItemMD amulet, Dictionary<int, int> points)
    {
        foreach (var skill in amulet.CombatSkills?.List ?? [])
        {
            points[skill.ID] = points.GetValueOrDefault(skill.ID) + BitOperations.PopCount((uint)skill.Points);
        }
    }
}
