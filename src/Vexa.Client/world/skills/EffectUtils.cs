using System.Numerics;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Skills;

/// <summary>
/// The helpers through which a unit's effect handlers read targets, positions and angles from a cast's blackboard and
/// hand combat results to their targets.
/// </summary>
public static class EffectUtils
{
    public const string BuilderKey = "Builder";
    public const string OwnerKey = "Owner";

    /// <summary>Where scene effects and warnings are shown; the effect service plugs in when it first exists. Without one nothing is shown.</summary>
    public static ISkillEffectPresenter? Presenter { get; set; }

    /// <summary>Whether an effect started that many milliseconds ago is still worth playing; true without a presenter.</summary>
    public static bool CheckEffectNeedPlay(FXJson fxJson, int startTime) => Presenter?.CheckEffectNeedPlay(fxJson, startTime) ?? true;

    public static bool CheckIsBlackBoardHasKey(BaseBlackBoard blackBoard, string key, E_BlackBoardTag tag) => blackBoard.Contain(key, tag);

    /// <summary>The entity ids of a key: the builder, the owner, one id, or the hit targets of a target list.</summary>
    public static List<ulong> GetKeyTargetArray(string? key, I_EffectParam effect, BaseBlackBoard blackBoard)
    {
        var ids = new List<ulong>();
        switch (key)
        {
            case BuilderKey:
                ids.Add(effect.Builder);
                break;
            case OwnerKey:
                ids.Add(effect.Owner);
                break;
            default:
                AddBlackBoardTargets(ids, blackBoard.GetKey(key));
                break;
        }
        return ids;
    }

    /// <summary>The entity ids stored in the blackboard under the key: one id, or the hit targets of a target list.</summary>
    public static List<ulong> GetBlackBoardKeyTarget(string? key, BaseBlackBoard? blackBoard)
    {
        var ids = new List<ulong>();
        AddBlackBoardTargets(ids, blackBoard?.GetKey(key));
        return ids;
    }

    private static void AddBlackBoardTargets(List<ulong> ids, object? value)
    {
        switch (value)
        {
            case ulong id:
                ids.Add(id);
                break;
            case SkillTarsMsg targets:
                ids.AddRange(targets.SkillTars.Where(target => target.IsHited).Select(target => target.TarID));
                break;
            case IEnumerable<ulong> list:
                ids.AddRange(list);
                break;
        }
    }

    /// <summary>The target records of a key: the builder or owner as one hit record, one id as one record, or the target list.</summary>
    public static List<SkillTarData> GetKeySkillTargetArray(string? key, I_EffectParam effect, BaseBlackBoard blackBoard)
    {
        var records = new List<SkillTarData>();
        switch (key)
        {
            case BuilderKey:
                records.Add(new SkillTarData { TarID = effect.Builder, IsHited = true });
                break;
            case OwnerKey:
                records.Add(new SkillTarData { TarID = effect.Owner, IsHited = true });
                break;
            default:
                switch (blackBoard.GetKey(key))
                {
                    case ulong id:
                        records.Add(new SkillTarData { TarID = id, IsHited = true });
                        break;
                    case SkillTarsMsg targets:
                        records.AddRange(targets.SkillTars);
                        break;
                }
                break;
        }
        return records;
    }

    public static List<Vector3> GetKeyPosArray(string? key, I_EffectParam effect, BaseBlackBoard blackBoard) => blackBoard.GetKey(key) switch
    {
        Vector3 position => [position],
        IEnumerable<Vector3> positions => positions.ToList(),
        _ => [],
    };

    /// <summary>The centre positions of the key's targets merged with the positions under the position key.</summary>
    public static List<Vector3> GetCenterPosArray(I_EffectParam effect, CenterPosArray center, BaseBlackBoard blackBoard)
    {
        var positions = GetSkillTargetsCenterPos(effect, center, blackBoard);
        positions.AddRange(GetKeyPosArray(center.PosKey.Result, effect, blackBoard));
        return positions;
    }

    public static List<Vector3> GetSkillTargetsCenterPos(I_EffectParam effect, CenterPosArray center, BaseBlackBoard blackBoard) =>
        GetSkillTargetsCenterPos_2(effect, center, string.IsNullOrEmpty(center.TargetKey.Result) ? [] : GetKeySkillTargetArray(center.TargetKey.Result, effect, blackBoard));

    /// <summary>Each target's position, moved along its server angle plus the offset angle by the offset distance.</summary>
    public static List<Vector3> GetSkillTargetsCenterPos_2(I_EffectParam effect, CenterPosArray center, IEnumerable<SkillTarData> targets)
    {
        var positions = new List<Vector3>();
        foreach (var target in targets)
        {
            if (GameManager.Instance.GetEntityCtr(target.TarID)?.M_Curr is not { } entity)
            {
                continue;
            }

            var position = entity.Position();
            if (center.Distance != 0)
            {
                position += EntityAngles.DirectionOf(entity.ServerAngles + center.Angle) * (center.Distance / 100f);
            }

            positions.Add(position);
        }
        return positions;
    }

    /// <summary>The targets' server angles plus the offset merged with the angles under the toward key; the offset alone when both are empty.</summary>
    public static List<int> GetTowardArray(I_EffectParam effect, TowardArray toward, BaseBlackBoard blackBoard)
    {
        var targets = string.IsNullOrEmpty(toward.TargetKey.Result) ? [] : GetKeySkillTargetArray(toward.TargetKey.Result, effect, blackBoard);
        var angles = GetTargetsTowardArr(targets, toward.TowardOffset, (int)toward.TransTargetIsHit);
        switch (blackBoard.GetKey(toward.TowardKey.Result))
        {
            case int angle:
                angles.Add(angle);
                break;
            case IEnumerable<int> list:
                angles.AddRange(list);
                break;
        }
        if (angles.Count == 0)
        {
            angles.Add(toward.TowardOffset);
        }

        return angles;
    }

    /// <summary>The server angles (plus the offset) of all, the hit (1) or the missed (2) targets.</summary>
    public static List<int> GetTargetsTowardArr(IEnumerable<SkillTarData> targets, int towardOffset, int transTargetIsHit)
    {
        var angles = new List<int>();
        foreach (var target in targets)
        {
            if ((transTargetIsHit == 1 && !target.IsHited) || (transTargetIsHit == 2 && target.IsHited))
            {
                continue;
            }

            if (GameManager.Instance.GetEntityCtr(target.TarID)?.M_Curr is { } entity)
            {
                angles.Add(entity.ServerAngles + towardOffset);
            }
        }
        return angles;
    }

    public static List<Vector3> GetCollisionPosArray(I_EffectParam effect, BaseBlackBoard blackBoard) =>
        effect.BaseEffect is EffectTypeCollisionBox box ? GetCenterPosArray(effect, box.CenterPosArray, blackBoard) : [];

    public static List<int> GetCollisionTowardArr(I_EffectParam effect, BaseBlackBoard blackBoard) =>
        effect.BaseEffect is EffectTypeCollisionBox box ? GetTowardArray(effect, box.TowardArray, blackBoard) : [];

    /// <summary>The first position under the position key, else the first centre of the target key; none when neither.</summary>
    public static Vector3? GetSingleCenterPos(I_EffectParam effect, SingleCenterPos? single, BaseBlackBoard blackBoard)
    {
        if (single is null)
        {
            return null;
        }

        var positions = GetKeyPosArray(single.PosKey.Result, effect, blackBoard);
        if (positions.Count > 0)
        {
            return positions[0];
        }

        var centres = GetSkillTargetsCenterPos(effect, new CenterPosArray { TargetKey = single.TargetKey }, blackBoard);
        return centres.Count > 0 ? centres[0] : null;
    }

    /// <summary>For each record whose target has a controller: hit effects and the hurt state when asked, then the target's hurt listener.</summary>
    public static void HandleEffectDamage(HurtNodeMsg hurts, I_EffectParam effect, string effectsFolder, bool playEffects, int cfgId)
    {
        var damage = effect.BaseEffect as EffectTypeDamage;
        foreach (var hurt in hurts.DataList)
        {
            if (Target(hurt.TargetID) is not { } target)
            {
                continue;
            }

            if (playEffects && damage is not null)
            {
                PlayHitEffects(target, damage.HitEffect, effect, effectsFolder, hurt.Ishit && damage.isActor);
            }

            target.HandleHurtNodeMsg(hurt, effect.Builder, effect.Owner, damage?.FlutteringWordsID ?? 0, effect.StageType);
        }
    }

    /// <summary>The predicted targets show their hit effects (and the hurt state for an actor damage), without numbers.</summary>
    public static void HandleEffectDamageTar(IEnumerable<SkillTarData> targets, I_EffectParam effect, string effectsFolder)
    {
        if (effect.BaseEffect is not EffectTypeDamage damage)
        {
            return;
        }

        foreach (var record in targets)
        {
            if (Target(record.TarID) is { } target)
            {
                PlayHitEffects(target, damage.HitEffect, effect, effectsFolder, damage.isActor);
            }
        }
    }

    public static void HandleEffectDamageSecond(HurtNodeMsg hurts, I_EffectParam effect)
    {
        var words = (effect.BaseEffect as EffectTypeDamageSecond)?.FlutteringWordsID ?? 0;
        foreach (var hurt in hurts.DataList)
        {
            Target(hurt.TargetID)?.HandleHurtNodeMsg(hurt, effect.Builder, effect.Owner, words, effect.StageType);
        }
    }

    public static void HandleEffectCure(CureNodeMsg cures, I_EffectParam effect, string effectsFolder)
    {
        var hitEffects = (effect.BaseEffect as EffectTypeTreat)?.HitEffect ?? [];
        foreach (var cure in cures.DataList)
        {
            if (Target(cure.TargetID) is not { } target)
            {
                continue;
            }

            PlayHitEffects(target, hitEffects, effect, effectsFolder, hurtState: false);
            UnitBattle.Service?.OnHurtData(cure, effect.Builder, effect.Owner);
        }
    }

    public static void HandleEffectOffset(I_EffectParam effect, OffsetNodeMsg offsets, float duration, MoveLabel moveLabel, MoveType moveType)
    {
        foreach (var offset in offsets.DataList)
        {
            Target(offset.TargetID)?.HandleActionOnOffsetDataMsg(offset, duration, moveLabel, moveType, effect.OutputKey);
        }
    }

    public static void HandleEffectRotate(UpRotaNodeMsg rotations, int rotateTime)
    {
        foreach (var rotation in rotations.DataList)
        {
            Target(rotation.TargetID)?.ClientSetRotation(rotation.Rota, rotateTime > 0, Math.Max(rotateTime, 0) / 1000f, true);
        }
    }

    /// <summary>One warning ring per position and angle, named after the hit area's shape.</summary>
    public static void HandleEffectWarning(IReadOnlyList<Vector3> positions, IReadOnlyList<int> angles, I_EffectParam effect, int startTime)
    {
        if (effect.BaseEffect is not EffectTypeCollisionBox { IsForewarn: true } box)
        {
            return;
        }

        var ringName = WarningRingName(box.Shape);
        var forward = box.Shape.ShapeType switch
        {
            Shape.Rect => box.Shape.Rect.Length / 200f,
            Shape.Arrow => box.Shape.Arrow.Length / 200f,
            _ => 0f,
        };
        foreach (var position in positions)
        {
            foreach (var angle in angles)
            {
                Presenter?.ShowWarning(ringName, position + EntityAngles.DirectionOf(angle) * forward, angle, box, startTime);
            }
        }
    }

    public static string WarningRingName(ShapeSerialize shape) => shape.ShapeType switch
    {
        Shape.HollowCircle => "WarningRing_InnerArea",
        Shape.Sector => shape.Sector.Angle > 30 ? "WarningRing_Sector" : "WarningRing_Sector_Lt30",
        Shape.RingFan => "WarningRing_RingFan",
        Shape.Rect => shape.Rect.Width > 100 ? "WarningRing_Dir" : "WarningRing_Dir1111",
        Shape.Arrow => shape.Arrow.Width > 100 ? "WarningRing_Dir" : "WarningRing_Dir1111",
        _ => "WarningRing_Area",
    };

    public static void PlayFxAtPoint(FxParam request, Vector3 position, int serverAngle) => Presenter?.PlayFxAtPoint(request, position, serverAngle);

    /// <summary>The target's unit plays the effect through its special-effect callback.</summary>
    public static void TargetPlayEffect(ulong targetId, FxParam request) => Target(targetId)?.PlaySpecialEffect(request, string.Empty);

    /// <summary>An effect request of a hit effect's definition.</summary>
    public static FxParam FxParamOf(FXJson definition, ulong builder, ulong owner, int startTime)
    {
        var request = new FxParam();
        request.Reset();
        request.InitWithLogic(definition.EffectPath ?? string.Empty, HangPoint.Root);
        if (!string.IsNullOrEmpty(definition.EffectName))
        {
            request.effectName = definition.EffectName;
        }

        request.builderID = builder;
        request.ownerID = owner;
        request.startTime = startTime;
        return request;
    }

    private static AOIEntityObject? Target(ulong entityId) => GameManager.Instance.GetEntityCtr(entityId)?.M_Curr;

    private static void PlayHitEffects(AOIEntityObject target, List<EffectTypeHitEffect> hitEffects, I_EffectParam effect, string effectsFolder, bool hurtState)
    {
        foreach (var hit in hitEffects)
        {
            if (hit.fxJson is not { } definition)
            {
                continue;
            }

            var request = FxParamOf(definition, effect.Builder, target.EntityId, 0);
            request.playTime = 2;
            target.ActionOnPlaySpecialEffects?.Invoke(request, string.Empty, effectsFolder);
        }
        if (!hurtState)
        {
            return;
        }

        target.ChangeState(GameKeyCommand.Hurt, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Hurt, null), target.EntityType != E_EntityType.Player);
        target.ActionOnBeAttackFlashColor?.Invoke();
    }
}
