using SGF;
using SkillEditor;
using Vexa.Client.Resources;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>The running effects of the view and their copied anchor nodes, by effect key.</summary>
public abstract partial class ViewAOI
{
    public readonly Dictionary<string, FxGeParam> gameEffctDic = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Transform> gamePointDic = new(StringComparer.Ordinal);

    /// <summary>The key of a configured game effect for a caller: "{effect id}_{caller key}".</summary>
    public static string GetGameEffectKey(int effectId, string key) => effectId + "_" + key;

    /// <summary>Plays a copy of the request once the model's animation player exists (the caller refills its own request).</summary>
    public void SafePlayEffect(I_FxParam request, string key, string? prefix)
    {
        if (request is not FxParam source)
        {
            return;
        }

        var copy = new FxParam();
        FxParam.Clone(source, copy);
        RegisterAnimationPlayerLoadComleteCB(() => BasePlayEfxAsync(copy, key, prefix, null));
    }

    /// <summary>
    /// Plays one effect at the request's hang point and records it under the request's key and the caller's key;
    /// <paramref name="callback"/> runs when the effect is asked for or has nothing left to show, not when it is refused.
    /// </summary>
    public void BasePlayEfxAsync(I_FxParam request, string key, string? prefix, Action? callback)
    {
        if (m_entity is not { } entity)
        {
            return;
        }

        var effects = LocalFxManager.Instance;
        string effectName = FxParam.AssetNameOf(prefix, request.EffectPath);
        if (!effects.CheckEffectNeedPlay(effectName, request.StartTime))
        {
            callback?.Invoke();
            return;
        }

        var baseRotate = HangPointEffects.BaseRotation(request, entity);
        string fxKey = request.Key;
        string mainKey = fxKey + "_" + key;
        var hangPoint = M_ModelOffLineData?.GetTransformByKey(request.HangPoint.ToString());
        var anchor = HangPointEffects.Resolve(request, Transform, hangPoint, AnimationPlayer?.Transform, NoRotationRoot,
            point => CopyNoRoattionPoint(point, mainKey, false), effectName, fxKey, TagFlag);
        var record = new FxGeParam(anchor.ScaleRoot, anchor.UnderViewBone, request.EFxScale, request.ScaleXYZ);
        record.UpdateFxScale(BoxScale, true);
        record.SetCloseAction(() => CloseFx(mainKey));
        record.SetFxType(FxRenderPriority.GetFxRenderType(request, entity));
        record.Path = effectName;
        record.SetPosition(anchor.Node.Position + request.MoveOffset);
        if (!effects.CheckCanAdd(record))
        {
            ReturnFxRootNode(mainKey);
            return;
        }

        var releaseType = IsMainPlayerOrItsSummon(entity) ? ResoruceReleaseType.Force : ResoruceReleaseType.MapSceneAndServerID;
        gameEffctDic[mainKey] = record;
        effects.AddFxGeRecord(record);
        effects.AddPlayerEffectAsync(effectName, anchor.Node, record.CurScale, request.PlayTime, request.StartDelay, request.Loop,
            request.SpeedMultiplier, false, request.IsFaceToCamera, request.StartTime, baseRotate + request.DirectionOffset,
            request.IsFollowBuilderHide, request.MoveOffset, entity.EntityType, record, instance =>
            {
                // A record closed meanwhile (the view was released or reset) takes its instance back by itself.
                if (record.IsClosed)
                {
                    return;
                }

                if (instance is not null)
                {
                    record.SetGameEffect(instance);
                    return;
                }

                CloseFx(mainKey);
                Debuger.LogWarning(TagFlag + " BasePlayEfx  effectName : " + effectName + " , Key : " + fxKey + " not find error!!!  ");
            }, releaseType);
        callback?.Invoke();
    }

    public void BaseStopFx(I_FxParam request, string key) => CloseFx(request.Key + "_" + key);

    /// <summary>Copies a hang point into a pooled anchor node recorded under the key (see <see cref="HangPointEffects.CopyPoint"/>).</summary>
    public Transform CopyNoRoattionPoint(Transform point, string key, bool isWorld)
    {
        var copy = HangPointEffects.CopyPoint(point, key, isWorld, NoRotationRoot);
        gamePointDic[key] = copy;
        return copy;
    }

    /// <summary>Every running effect takes the entity's current box scale; runs after each model scale change.</summary>
    public void UpdateGeEffectScale()
    {
        foreach (var record in gameEffctDic.Values)
        {
            record.UpdateFxScale(BoxScale, false);
        }
    }

    public void ReturnEffectRootNode() { }

    private Transform NoRotationRoot => m_ModelNoRotationRoot ?? Transform;

    private static bool IsMainPlayerOrItsSummon(AOIEntityObject entity)
    {
        ulong mainPlayer = GameManager.Instance.mainPlayerId;
        return entity.EntityId == mainPlayer || (entity.EntityType == E_EntityType.Summon && entity.SummonHostID == mainPlayer);
    }

    public void CloseFx(string mainKey)
    {
        if (gameEffctDic.Remove(mainKey, out var record))
        {
            LocalFxManager.Instance.RemoveFxGeRecord(record);
            record.Reset();
        }
        ReturnFxRootNode(mainKey);
    }

    public void CloseAllFx()
    {
        foreach (var (key, record) in gameEffctDic)
        {
            LocalFxManager.Instance.RemoveFxGeRecord(record);
            record.Reset();
            ReturnFxRootNode(key);
        }
        gameEffctDic.Clear();
        foreach (var node in gamePointDic.Values)
        {
            HangPointEffects.ReturnPoint(node);
        }
        gamePointDic.Clear();
    }

    public void BaseStopGameEffects(List<int> effectIds, string key)
    {
        foreach (var id in effectIds)
        {
            CloseFx(GetGameEffectKey(id, key));
        }
    }

    /// <summary>Shows or hides the particles of the running effects that follow their builder's visibility.</summary>
    public void ControllFxShowHiden(bool show)
    {
        foreach (var record in gameEffctDic.Values)
        {
            if (record.ge is { IsDestroyed: false, IsFollowBuilderHide: true } effect)
            {
                effect.ShowHideParticleRender(show);
            }
        }
    }

    /// <summary>
    /// The world position of a hang point of this view's model: the view's own position without a hang-point table,
    /// and (0, 0, 0) with a warning for a name the table does not have.
    /// </summary>
    public Vector3 GetHangPointPos(HangPoint hangPoint)
    {
        if (M_ModelOffLineData is not { } table)
        {
            return Transform.Position;
        }
        if (table.GetTransformByKey(hangPoint.ToString()) is { } point)
        {
            return point.Position;
        }
        Debuger.LogWarning("挂点: [" + hangPoint + "] 找不到!!!");
        return Vector3.Zero;
    }

    /// <summary>Gives the key's anchor copy back to the node pool and forgets it.</summary>
    public void ReturnFxRootNode(string key)
    {
        if (gamePointDic.Remove(key, out var node))
        {
            HangPointEffects.ReturnPoint(node);
        }
    }
}
