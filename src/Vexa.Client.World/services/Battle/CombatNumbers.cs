using ProtoMsg;
using Vexa.Client.Skills;
using Vexa.Client.World;

namespace Vexa.Client.Services;

/// <summary>The floating numbers and texts of the fights the main player takes part in.</summary>
internal sealed class CombatNumbers
{
    /// <summary>The running index given to each number entity.</summary>
    public ulong DamageIndex { get; private set; }

    /// <summary>The draw order counter of damage texts.</summary>
    public int TextRenderQueue { get; set; }

    /// <summary>The fight concerns the main player: it or one of its summons is the attacked unit, the builder or the owner.</summary>
    public static bool GetPlayDamage(ulong attackedId, ulong builderId, ulong ownerId)
    {
        ulong main = GameManager.Instance.mainPlayerId;
        return attackedId == main || builderId == main || ownerId == main
            || IsMainPlayerSummon(attackedId) || IsMainPlayerSummon(builderId) || IsMainPlayerSummon(ownerId);
    }

    public static bool IsMainPlayerSummon(ulong entityId) =>
        GameManager.Instance.GetEntityCtr(entityId)?.M_Curr is { M_IsMainPlayerSummon: true };

    /// <summary>
    /// The kind of a hurt from its per-kind shares: physical or magic by the larger positive share, replaced by the
    /// largest positive elemental share when there is one (the first on ties); physical for fewer than three shares.
    /// </summary>
    public static E_HurtType GetHurtType(IReadOnlyList<long> shares)
    {
        if (shares.Count < 3)
        {
            return E_HurtType.Hurt_Physic;
        }

        int kind = LargestPositive(shares, 1, 3) ?? (int)E_HurtType.Hurt_Physic;
        if (shares.Count >= 4 && LargestPositive(shares, 3, shares.Count) is { } element)
        {
            kind = element;
        }

        return (E_HurtType)kind;
    }

    /// <summary>The numbers of one hurt: damage, shield, life steal on the owner, thorns; a miss shows one 0.</summary>
    public void ShowHurt(HurtData hurt, List<string>? extraTexts, ulong builderId, ulong ownerId, int flutteringWordsId, E_StageType stageType)
    {
        if (hurt is null || hurt.TargetID == 0 || !GetPlayDamage(hurt.TargetID, builderId, ownerId))
        {
            return;
        }

        var attacked = Controller(hurt.TargetID);
        var attacker = Controller(ownerId);
        var builder = Controller(builderId);
        if (!hurt.Ishit)
        {
            Show(new DamageData(hurt.TargetID, hurt.IsCrit, false, 0, E_HurtType.Hurt_Physic, string.Empty), extraTexts, attacked, attacker, builder,
                flutteringWordsId, stageType);
            return;
        }

        if (hurt.TypeHurtList.Count > 0 && hurt.TypeHurtList[0] > 0)
        {
            Show(new DamageData(hurt.TargetID, hurt.IsCrit, true, hurt.TypeHurtList[0], GetHurtType(hurt.TypeHurtList), string.Empty), extraTexts,
                attacked, attacker, builder, flutteringWordsId, stageType);
        }

        if (hurt.ShieldValue > 0)
        {
            Show(new DamageData(hurt.TargetID, hurt.IsCrit, true, hurt.ShieldValue, E_HurtType.ShieldValue, string.Empty), extraTexts,
                attacked, attacker, builder, flutteringWordsId, stageType);
        }

        if (hurt.SuckBlood > 0)
        {
            Show(new DamageData(ownerId, hurt.IsCrit, true, hurt.SuckBlood, E_HurtType.SuckBlood, string.Empty), extraTexts,
                attacker, attacker, builder, flutteringWordsId, stageType);
        }

        if (hurt.ThornsBlood > 0)
        {
            Show(new DamageData(hurt.TargetID, hurt.IsCrit, true, hurt.ThornsBlood, E_HurtType.ThornsBlood, string.Empty), extraTexts,
                attacked, attacker, builder, flutteringWordsId, stageType);
        }
    }

    /// <summary>The number of one cure of a fight the main player takes part in.</summary>
    public void ShowCure(CureData cure, ulong builderId, ulong ownerId)
    {
        if (cure is null || cure.TargetID == 0 || !GetPlayDamage(cure.TargetID, builderId, ownerId))
        {
            return;
        }

        Show(new DamageData(cure.TargetID, cure.IsCrit, true, cure.Cure, E_HurtType.SuckBlood, string.Empty), null,
            Controller(cure.TargetID), Controller(ownerId), null, 0, E_StageType.None);
    }

    /// <summary>A heal number on the owner, whoever it is.</summary>
    public void ShowHeal(long amount, ulong ownerEntityId)
    {
        var owner = Controller(ownerEntityId);
        Show(new DamageData(ownerEntityId, false, true, amount, E_HurtType.SuckBlood, string.Empty), null, owner, owner, null, 0, E_StageType.None);
    }

    /// <summary>A text (a buff's) on a unit of a fight the main player takes part in.</summary>
    public void ShowText(ulong targetId, ulong builderId, ulong ownerId, string text, int textId)
    {
        if (GetPlayDamage(targetId, builderId, ownerId))
        {
            Show(new DamageData(0, false, true, 0, E_HurtType.Hurt_Physic, text), null, Controller(targetId), Controller(ownerId),
                Controller(builderId), textId, E_StageType.None);
        }
    }

    private static EntityCtrlBase? Controller(ulong entityId) => entityId == 0 ? null : GameManager.Instance.GetEntityCtr(entityId);

    private static int? LargestPositive(IReadOnlyList<long> shares, int from, int to)
    {
        int? best = null;
        for (int i = from; i < to; i++)
        {
            if (shares[i] > 0 && (best is null || shares[i] > shares[best.Value]))
            {
                best = i;
            }
        }

        return best;
    }

    private void Show(DamageData number, List<string>? extraTexts, EntityCtrlBase? attacked, EntityCtrlBase? attacker, EntityCtrlBase? builder,
        int textId, E_StageType stageType)
    {
        var entity = EntityFactory.InstanceEntity<DamageEntity>();
        entity.InitIndex(DamageIndex);
        entity.Create(number, extraTexts, attacked, attacker, builder, textId, stageType);
        DamageIndex = DamageIndex >= ulong.MaxValue - 1 ? 0 : DamageIndex + 1;
    }
}
