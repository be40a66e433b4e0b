using System.Globalization;
using System.Numerics;
using Google.Protobuf.Collections;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.CustomDataStruct;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Game.Skill.Utils;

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

    /// <summary>Every key is present under the tag (true for none).</summary>
    public static bool CheckIsBlackBoardHasKeys(BaseBlackBoard blackBoard, IEnumerable<string> keys, E_BlackBoardTag tag) =>
        keys.All(key => blackBoard.Contain(key, tag));

    public static SkillTarData InitSkillTarData(ulong id, bool isHited) => new() { TarID = id, IsHited = isHited };

    /// <summary>The entity's position moved by the distance (cm) along its server angle plus the angle; the origin when it is gone.</summary>
    public static Vector3 GetTargetPos(ulong targetId, int angle, int distanceCm, out bool success)
    {
        var entity = Target(targetId);
        success = entity is not null;
        return entity is null ? Vector3.Zero : entity.Position() + (EntityAngles.DirectionOf(entity.ServerAngles + angle) * (distanceCm / 100f));
    }

    /// <summary>The entity's server angle plus the offset; 0 when it is gone.</summary>
    public static int GetTargetServerAngle(ulong targetId, int towardOffset, out bool success)
    {
        var entity = Target(targetId);
        success = entity is not null;
        return entity is null ? 0 : entity.ServerAngles + towardOffset;
    }

    /// <summary>Whole degrees between where the entity faces and where the position lies from it; 0 when it is gone.</summary>
    public static int GetTargetEntity2PosAngle(ulong targetId, Vector3 position, out bool success)
    {
        var entity = Target(targetId);
        success = entity is not null;
        if (entity is null)
        {
            return 0;
        }
        var facing = EntityAngles.DirectionOf(entity.ServerAngles);
        var toward = MathUtilities.Normalized(position - entity.Position());
        return (int)(MathF.Acos(Math.Clamp(Vector3.Dot(facing, toward), -1f, 1f)) * SkillShapeMath.RadToDeg);
    }

    /// <summary>The moved positions of the records the hit filter keeps; records of gone entities are left out.</summary>
    public static List<Vector3> GetSkillTargetsProVec3Arr(IEnumerable<SkillTarData> records, TransTargetIsHit hitType, int angle, int distanceCm)
    {
        var positions = new List<Vector3>();
        foreach (var record in records)
        {
            if (CheckIsSkillTarDataByHit(record, hitType) && GetTargetPos(record.TarID, angle, distanceCm, out bool found) is var position && found)
            {
                positions.Add(position);
            }
        }
        return positions;
    }

    /// <summary>The same for plain ids, all of them.</summary>
    public static List<Vector3> GetTargetsProVec3Arr(IEnumerable<ulong> ids, int angle, int distanceCm)
    {
        var positions = new List<Vector3>();
        foreach (var id in ids)
        {
            if (GetTargetPos(id, angle, distanceCm, out bool found) is var position && found)
            {
                positions.Add(position);
            }
        }
        return positions;
    }

    /// <summary>The direction of the centre's angle added to the current server angle.</summary>
    public static Vector3 GetSkillDirection(CenterPosArray center, int curAngles) => EntityAngles.DirectionOf(center.Angle + curAngles);

    /// <summary>The units a collision shape at the centre hits, facing the server angle; route and input-target shapes hit nobody.</summary>
    public static RepeatedField<SkillTarData> GetCollisionHitTargets(ulong builderId, int faction, Vector3 center, Vector3 skillDirection, int serverAngle,
        ShapeSerialize shape, SelectType selectType, bool isSettleHit, int maxCount)
    {
        var hits = new RepeatedField<SkillTarData>();
        var direction = SkillShapeMath.AngleToDirection(serverAngle);
        switch (shape.ShapeType)
        {
            case Shape.Round:
                SkillUtils.GetTargetInCircle(hits, builderId, faction, selectType, isSettleHit, maxCount, center, shape.Round.Radius / 100f);
                break;
            case Shape.HollowCircle:
                SkillUtils.GetTargetInCircle(hits, builderId, faction, selectType, isSettleHit, maxCount, center, shape.HollowCircle.MinRadius / 100f);
                break;
            case Shape.Sector:
                SkillUtils.GetTargetInFan(hits, builderId, faction, selectType, isSettleHit, maxCount, center, direction, shape.Sector.Angle, shape.Sector.Radius / 100f);
                break;
            case Shape.RingFan:
                SkillUtils.GetTargetInRingFan(hits, builderId, faction, selectType, isSettleHit, maxCount, center, direction, shape.RingFan.Angle,
                    shape.RingFan.MaxRadius / 100f, shape.RingFan.MinRadius / 100f);
                break;
            case Shape.Rect:
                SkillUtils.GetTargetInRectangle(hits, builderId, faction, selectType, isSettleHit, maxCount, center, direction, SkillShapeMath.RightOf(direction),
                    shape.Rect.Length / 100f, shape.Rect.Width / 100f);
                break;
            case Shape.Arrow:
                SkillUtils.GetTargetInRectangle(hits, builderId, faction, selectType, isSettleHit, maxCount, center, direction, SkillShapeMath.RightOf(direction),
                    shape.Arrow.Length / 100f, shape.Arrow.Width / 100f);
                break;
        }
        return hits;
    }

    /// <summary>
    /// A result entry under the output key: true when the input key holds a server or client entry under the tag that
    /// is not empty (see <see cref="IsBlackBoardDefaultNull"/>), else false.
    /// </summary>
    public static CustomBlackBoardNode GetIsEffectResult(BaseBlackBoard blackBoard, string inputKey, string outputKey, E_BlackBoardTag tag) =>
        new(outputKey, blackBoard.Get(inputKey, tag) is CustomBlackBoardNode node && !IsBlackBoardDefaultNull(node));

    /// <summary>An entry that says nothing: none at all, or one holding a target list without records. An entry without a value says something.</summary>
    public static bool IsBlackBoardDefaultNull(CustomBlackBoardNode? node) => node is null || node.Value is SkillTarsMsg { SkillTars.Count: 0 };

    /// <summary>A random point of the range, each part divided by the ratio.</summary>
    public static (float X, float Y) GetRandomVector2(RandomVector2 range, float ratio) => range.Draw(Random.Shared, ratio);

    /// <summary>Queues the effect under the key (the reg tag unless another is given) to wait for the key's value.</summary>
    public static void RegisterKeyEffect(BaseBlackBoard blackBoard, string key, I_EffectParam effect, E_BlackBoardTag tag = E_BlackBoardTag.Reg)
    {
        var queue = blackBoard.GetValue(key, tag) as CusListQueue<I_EffectParam> ?? [];
        queue.Enqueue(effect);
        blackBoard.Set(key, queue, tag);
    }

    public static void RegisterOutputKeyEffect(BaseBlackBoard blackBoard, I_EffectParam effect)
    {
        if (!string.IsNullOrEmpty(effect.OutputKey))
        {
            RegisterKeyEffect(blackBoard, effect.OutputKey, effect);
        }
    }

    public static void RegisterInputKeysEffect(BaseBlackBoard blackBoard, I_EffectParam effect) => RegisterKeyEffects(blackBoard, effect.InputKeys, effect);

    public static void RegisterKeyEffects(BaseBlackBoard blackBoard, IEnumerable<string> keys, I_EffectParam effect)
    {
        foreach (var key in keys)
        {
            RegisterKeyEffect(blackBoard, key, effect);
        }
    }

    /// <summary>Takes one queued occurrence of the effect off the key; a key left without effects is forgotten.</summary>
    public static void UnRegisterKeyEffect(BaseBlackBoard blackBoard, string key, E_BlackBoardTag tag, I_EffectParam effect)
    {
        if (blackBoard.GetValue(key, tag) is not CusListQueue<I_EffectParam> queue)
        {
            return;
        }
        queue.Remove(effect);
        if (queue.Count == 0)
        {
            blackBoard.Remove(key, tag);
            return;
        }

        // Kept on this board as registering keeps it, even when the queue was found on a parent.
        blackBoard.Set(key, queue, tag);
    }

    public static void UnRegisterKeyEffects(BaseBlackBoard blackBoard, IEnumerable<string> keys, I_EffectParam effect)
    {
        foreach (var key in keys)
        {
            UnRegisterKeyEffect(blackBoard, key, E_BlackBoardTag.Reg, effect);
        }
    }

    public static void UnRegisterOutputKeyEffect(BaseBlackBoard blackBoard, I_EffectParam effect)
    {
        if (!string.IsNullOrEmpty(effect.OutputKey))
        {
            UnRegisterKeyEffect(blackBoard, effect.OutputKey, E_BlackBoardTag.Reg, effect);
        }
    }

    public static void UnRegisterinputKeysEffect(BaseBlackBoard blackBoard, I_EffectParam effect) => UnRegisterKeyEffects(blackBoard, effect.InputKeys, effect);

    /// <summary>Takes the effect off its input keys, then off its output key.</summary>
    /// <summary>Orders server entries by the board's registration index of their keys, in the board's one stable order.</summary>
    public static void SortServerCustomBlackList(List<CustomBlackBoardNode> nodes, BaseBlackBoard blackBoard) => blackBoard.SortServerCustomBlackList(nodes);

    public static void UnRegisterRegEffect(BaseBlackBoard blackBoard, I_EffectParam effect)
    {
        UnRegisterinputKeysEffect(blackBoard, effect);
        UnRegisterOutputKeyEffect(blackBoard, effect);
    }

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
                AddBlackBoardTargets(ids, blackBoard.GetKeyValue(key));
                break;
        }
        return ids;
    }

    /// <summary>The entity ids stored in the blackboard under the key: one id, an id list, or the hit targets of a target list.</summary>
    public static List<ulong> GetBlackBoardKeyTarget(string? key, BaseBlackBoard? blackBoard)
    {
        var ids = new List<ulong>();
        switch (blackBoard?.GetKeyValue(key))
        {
            case null:
                break;
            case ulong id:
                ids.Add(id);
                break;
            case IEnumerable<ulong> list:
                ids.AddRange(list);
                break;
            case SkillTarsMsg targets:
                AddHitTargets(ids, targets);
                break;
            case var other:
                SGF.Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[GetBlackBoardKeyTarget] key : {0} , no handle type : {1} error !!!", key, other.GetType().Name));
                break;
        }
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
                AddHitTargets(ids, targets);
                break;
        }
    }

    private static void AddHitTargets(List<ulong> ids, SkillTarsMsg targets)
    {
        foreach (var target in targets.SkillTars)
        {
            if (target.IsHited)
            {
                ids.Add(target.TarID);
            }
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
                switch (blackBoard.GetKeyValue(key))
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

    /// <summary>The positions of a key: the builder's or owner's, one position, a position list, or an entity's.</summary>
    public static List<Vector3> GetKeyPosArray(string? key, I_EffectParam effect, BaseBlackBoard blackBoard)
    {
        var positions = new List<Vector3>();
        object? value = key switch
        {
            BuilderKey => effect.Builder,
            OwnerKey => effect.Owner,
            _ => blackBoard.GetKeyValue(key),
        };
        switch (value)
        {
            case Vector3 position:
                positions.Add(position);
                break;
            case ProtoMsg.Vector3 position:
                positions.Add(position.ToNumerics());
                break;
            case PosArray array:
                positions.AddRange(array.Pos.Select(position => position.ToNumerics()));
                break;
            case IEnumerable<Vector3> list:
                positions.AddRange(list);
                break;
            case ulong id when Target(id) is { } entity:
                positions.Add(entity.Position());
                break;
        }
        return positions;
    }

    /// <summary>The centre positions of the key's targets (repeats kept), then those under the position key not already listed.</summary>
    public static List<Vector3> GetCenterPosArray(I_EffectParam effect, CenterPosArray center, BaseBlackBoard blackBoard)
    {
        var positions = GetSkillTargetsCenterPos(effect, center, blackBoard);
        foreach (var position in GetPosKeyPosArray(effect, center, blackBoard))
        {
            if (!positions.Contains(position))
            {
                positions.Add(position);
            }
        }
        return positions;
    }

    /// <summary>The positions under the centre's position key.</summary>
    public static List<Vector3> GetPosKeyPosArray(I_EffectParam effect, CenterPosArray center, BaseBlackBoard blackBoard) =>
        GetKeyPosArray(center.PosKey.Result, effect, blackBoard);

    /// <summary>The key's targets' centres; a collision rectangle or arrow measures its offset from its middle, backwards too.</summary>
    public static List<Vector3> GetSkillTargetsCenterPos(I_EffectParam effect, CenterPosArray center, BaseBlackBoard blackBoard)
    {
        var targets = string.IsNullOrEmpty(center.TargetKey.Result) ? [] : GetKeySkillTargetArray(center.TargetKey.Result, effect, blackBoard);
        int distance = center.Distance;
        if (IsCollisionRectangle(effect))
        {
            int halfLength = CollisionHalfLength(effect);
            distance = distance >= 0 ? distance - halfLength : -distance - halfLength;
        }
        return TargetsCenterPos(targets, center, distance);
    }

    /// <summary>The centres of given targets; a collision rectangle or arrow measures its offset from its middle.</summary>
    public static List<Vector3> GetSkillTargetsCenterPos(I_EffectParam effect, CenterPosArray center, IEnumerable<SkillTarData> targets) =>
        TargetsCenterPos(targets, center, center.Distance - CollisionHalfLength(effect));

    private static bool IsCollisionRectangle(I_EffectParam effect) => effect.BaseEffect is EffectTypeCollisionBox { Shape.ShapeType: Shape.Rect or Shape.Arrow };

    /// <summary>The centimetres by which a centre is moved for an effect: the rectangle correction applied to its configured distance.</summary>
    public static int CollisionHalfLength(I_EffectParam effect) => effect.BaseEffect is EffectTypeCollisionBox box
        ? box.Shape.ShapeType switch
        {
            Shape.Rect => box.Shape.Rect.Length / 2,
            Shape.Arrow => box.Shape.Arrow.Length / 2,
            _ => 0,
        }
        : 0;

    private static List<Vector3> TargetsCenterPos(IEnumerable<SkillTarData> targets, CenterPosArray center, int distanceCm) =>
        GetSkillTargetsProVec3Arr(targets, center.TransTargetIsHit, center.Angle, distanceCm);

    /// <summary>Whether a hit record passes the filter: hit (1) keeps the hit ones, miss (2) the others, anything else all.</summary>
    public static bool CheckIsSkillTarDataByHit(SkillTarData record, TransTargetIsHit hitType) => hitType switch
    {
        TransTargetIsHit.IsHit => record.IsHited,
        TransTargetIsHit.IsMiss => !record.IsHited,
        _ => true,
    };

    /// <summary>The targets' server angles plus the offset (repeats kept), then the key's angles not already listed; the offset alone when both are empty.</summary>
    public static List<int> GetTowardArray(I_EffectParam effect, TowardArray toward, BaseBlackBoard blackBoard)
    {
        var angles = GetTargetKeyTowardArr(effect, toward, blackBoard);
        foreach (var angle in GetTowardKeyArr(effect, toward, blackBoard))
        {
            if (!angles.Contains(angle))
            {
                angles.Add(angle);
            }
        }
        if (angles.Count == 0)
        {
            angles.Add(toward.TowardOffset);
        }
        return angles;
    }

    /// <summary>The server angles (plus the offset) of the direction's target-key targets, as its hit filter picks them.</summary>
    public static List<int> GetTargetKeyTowardArr(I_EffectParam effect, TowardArray toward, BaseBlackBoard blackBoard)
    {
        var targets = string.IsNullOrEmpty(toward.TargetKey.Result) ? [] : GetKeySkillTargetArray(toward.TargetKey.Result, effect, blackBoard);
        return GetTargetsTowardArr(targets, toward.TowardOffset, (int)toward.TransTargetIsHit);
    }

    /// <summary>The angles under the direction's angle key, with its offset where the key names an entity.</summary>
    public static List<int> GetTowardKeyArr(I_EffectParam effect, TowardArray toward, BaseBlackBoard blackBoard) =>
        GetKeyTowardArray(toward.TowardKey.Result, toward.TowardOffset, effect, blackBoard);

    /// <summary>The angles of a key: the builder's or owner's (plus the offset), an angle list or one angle as stored, or an entity's plus the offset.</summary>
    public static List<int> GetKeyTowardArray(string? key, int towardOffset, I_EffectParam effect, BaseBlackBoard blackBoard)
    {
        var angles = new List<int>();
        object? value = key switch
        {
            BuilderKey => effect.Builder,
            OwnerKey => effect.Owner,
            _ => blackBoard.GetKeyValue(key),
        };
        switch (value)
        {
            case ArrayInt32 array:
                angles.AddRange(array.Value);
                break;
            case IEnumerable<int> list:
                angles.AddRange(list);
                break;
            case int angle:
                angles.Add(angle);
                break;
            case ulong id when Target(id) is { } entity:
                angles.Add(entity.ServerAngles + towardOffset);
                break;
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

    /// <summary>The first centre of the target key's targets, else the first position under the position key; none when neither.</summary>
    public static Vector3? GetSingleCenterPos(I_EffectParam effect, SingleCenterPos? single, BaseBlackBoard blackBoard) =>
        single is null ? null : GetSingleCenterTargetKeyPos(effect, single, blackBoard) ?? GetSingleCenterKeyPos(effect, single, blackBoard);

    /// <summary>The first of the target key's targets' positions, moved by the angle and distance; none without one.</summary>
    public static Vector3? GetSingleCenterTargetKeyPos(I_EffectParam effect, SingleCenterPos single, BaseBlackBoard blackBoard)
    {
        if (string.IsNullOrEmpty(single.TargetKey.Result))
        {
            return null;
        }
        var centre = new CenterPosArray { TargetKey = single.TargetKey, Angle = single.Angle, Distance = single.Distance, TransTargetIsHit = TransTargetIsHit.All };
        var centres = TargetsCenterPos(GetKeySkillTargetArray(single.TargetKey.Result, effect, blackBoard), centre, single.Distance);
        return centres.Count > 0 ? centres[0] : null;
    }

    /// <summary>The first position under the position key; none without one.</summary>
    public static Vector3? GetSingleCenterKeyPos(I_EffectParam effect, SingleCenterPos single, BaseBlackBoard blackBoard)
    {
        var positions = GetKeyPosArray(single.PosKey.Result, effect, blackBoard);
        return positions.Count > 0 ? positions[0] : null;
    }

    /// <summary>
    /// For each record whose target has a controller: hit effects and the hurt state when asked, then the target's
    /// hurt listener. Only a damage effect shows or applies anything.
    /// </summary>
    public static void HandleEffectDamage(HurtNodeMsg hurts, I_EffectParam effect, string effectsFolder, bool playEffects)
    {
        if (effect.BaseEffect is not EffectTypeDamage damage)
        {
            return;
        }

        foreach (var hurt in hurts.DataList)
        {
            if (Target(hurt.TargetID) is not { } target)
            {
                continue;
            }

            if (playEffects)
            {
                PlayHitEffects(target, damage.HitEffect, effect, effectsFolder, hurt.Ishit && damage.isActor);
            }

            target.HandleHurtNodeMsg(hurt, effect.Builder, effect.Owner, damage.FlutteringWordsID, effect.StageType);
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

    /// <summary>The hurt records of a second damage, applied without showing anything; any other effect applies none.</summary>
    public static void HandleEffectDamageSecond(HurtNodeMsg hurts, I_EffectParam effect)
    {
        if (effect.BaseEffect is not EffectTypeDamageSecond damage)
        {
            return;
        }

        foreach (var hurt in hurts.DataList)
        {
            Target(hurt.TargetID)?.HandleHurtNodeMsg(hurt, effect.Builder, effect.Owner, damage.FlutteringWordsID, effect.StageType);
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

    /// <summary>
    /// One warning ring per position and angle, named after the hit area's shape; a rectangle's or arrow's ring starts
    /// where its centre offset, measured from its middle, puts it.
    /// </summary>
    public static void HandleEffectWarning(IReadOnlyList<Vector3> positions, IReadOnlyList<int> angles, I_EffectParam effect, int startTime)
    {
        if (effect.BaseEffect is not EffectTypeCollisionBox { IsForewarn: true } box || positions.Count == 0)
        {
            return;
        }
        var ringName = GetWarningRingEffectName(box.Shape);
        float forward = box.Shape.ShapeType is Shape.Rect or Shape.Arrow ? WarningRingStartOffset(box) : 0f;
        foreach (var position in positions)
        {
            foreach (var angle in angles)
            {
                Presenter?.ShowWarning(ringName, position + (EntityAngles.DirectionOf(angle) * forward), angle, box, startTime);
            }
        }
    }

    /// <summary>Metres along the angle from the centre to where a rectangle's or arrow's ring starts.</summary>
    public static float WarningRingStartOffset(EffectTypeCollisionBox box)
    {
        int halfLength = (box.Shape.ShapeType == Shape.Arrow ? box.Shape.Arrow.Length : box.Shape.Rect.Length) / 2;
        float width = Math.Min(box.Shape.Rect.Length, box.Shape.Rect.Width) / 100f;
        int distance = box.CenterPosArray.Distance;
        return distance >= 0 ? (distance - halfLength + (50 * width)) / 100f : (-distance - halfLength - (50 * width)) / 100f;
    }

    /// <summary>The warning ring of a hit area's shape; none for a shape without a ring.</summary>
    public static string GetWarningRingEffectName(ShapeSerialize shape) => shape.ShapeType switch
    {
        Shape.Round => "WarningRing_Area",
        Shape.HollowCircle => "WarningRing_InnerArea",
        Shape.Sector => 2 * shape.Sector.Angle > 30 ? "WarningRing_Sector" : "WarningRing_Sector_Lt30",
        Shape.RingFan => "WarningRing_RingFan",
        Shape.Rect or Shape.Arrow => shape.Rect.Width / 100f > 1 ? "WarningRing_Dir" : "WarningRing_Dir1111",
        _ => string.Empty,
    };

    /// <summary>A scene effect at a position, turned to the server angle as warning rings are.</summary>
    public static void PlayFxAtPoint(FxParam request, Vector3 position, int serverAngle) =>
        TargetPlayEnvEffect(request, position, new Vector3(0, EntityAngles.ViewYawOf(EntityAngles.DirectionOf(serverAngle)), 0));

    /// <summary>
    /// A scene effect from the builder's avatar effects folder; nothing without a builder, a warning without its
    /// avatar row.
    /// </summary>
    public static void TargetPlayEnvEffect(FxParam request, Vector3 position, Vector3 rotation)
    {
        if (GameManager.Instance.GetEntityCtr(request.builderID) is not { } builder)
        {
            return;
        }

        var avatar = builder.M_Curr?.avatarDataCell;
        if (builder.M_Curr?.EntityId != request.builderID)
        {
            avatar = GameManager.Instance.GetEntityAvatarById(request.builderID) ?? avatar;
        }
        if (avatar is null)
        {
            Debuger.LogWarning("TargetPlayEnvEffect() avatarData=null");
            return;
        }

        PlayEnvFxAtPoint(request, position, rotation, avatar.EffectsPath);
    }

    /// <summary>
    /// The effect at the folder's path of the request's effect, moved and turned by the request's offsets. It plays at
    /// the request's scale, which is one unless an effect between two points stretched it.
    /// </summary>
    public static void PlayEnvFxAtPoint(FxParam request, Vector3 position, Vector3 rotation, string? effectsPath) =>
        Presenter?.PlayEnvFx(FxParam.AssetNameOf(effectsPath, request.effectPath), position + request.moveOffset, rotation + request.directionOffset, request);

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

            var request = new FxParam();
            request.InitWithFxJson(definition, effect.Builder, target.EntityId);
            request.playTime = 2;
            // Each hit is its own effect on the target, so a second hit never takes the place of one still showing.
            request.extralKey = request.GetHashCode().ToString(CultureInfo.InvariantCulture);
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
