using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>What the units and controllers ask of the battle service: its targets, panels, cooldown and numbers.</summary>
public interface IBattleService
{
    NPCEntityBase? m_CurAtkEntity { get; }

    NPCEntityBase? m_ShowBossPanelEntity { get; }

    Vector3 recordStartPos { get; set; }

    AllSkillNotice? allSkillNotice { get; }

    int TextRenderQueue { get; set; }

    NPCEntityBase? CurCheckNPC { get; set; }

    /// <summary>Auto battle is switched on and not forbidden.</summary>
    bool IsAutoBattling { get; }

    bool IsCurAtkEntity(ulong entityId);

    void ClearSerarchTargets();

    void Switch2TargetEnemy(ulong entityId);

    void SetShowBossPanelEntity(NPCEntityBase? unit);

    void DistanceSetEnemy(NPCEntityBase unit);

    bool GetEntityIdIsMainPlayerSummon(ulong entityId);

    void CoolDown(int milliseconds);

    void ResetCoolDown();

    void OnHurtData(HurtData hurt, List<string>? extraTexts, ulong builderId, ulong ownerId, int flutteringWordsId, E_StageType stageType);

    void OnHurtData(CureData cure, ulong builderId, ulong ownerId);

    /// <summary>Shows a text of the given style over the unit, as a buff's flies do.</summary>
    void PlayDamageText(ulong targetId, ulong builderId, ulong ownerId, string text, int textId);

    /// <summary>One world step of the battle presentation (the boss panel's delayed close).</summary>
    void EnterFrame(int frameIndex);
}
