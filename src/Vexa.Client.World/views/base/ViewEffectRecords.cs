using SGF;
using SkillEditor;
using Vexa.Client.Resources;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;
using VexaProject.OffLine;

namespace Vexa.Client.Views;

/// <summary>
/// The running effects of a server-entity view and their copied anchor nodes, by effect key, and the world positions
/// of the model's hang points that effects and lines start from.
/// </summary>
internal sealed class ViewEffectRecords
{
    private readonly Func<Transform> _view;
    private readonly Func<AOIEntityObject?> _entity;
    private readonly Func<ModelOffLineData?> _hangPoints;
    private readonly Func<Transform?> _modelRoot;
    private readonly Func<Transform?> _noRotationRoot;
    private readonly Func<Vector3> _boxScale;
    private readonly Func<string> _tag;

    /// <param name="view">the view's own transform</param>
    /// <param name="entity">the shown entity, null while the view is unbound</param>
    /// <param name="hangPoints">the loaded model's table of named hang points</param>
    /// <param name="modelRoot">the transform of the model's animation player, null before a model has loaded</param>
    /// <param name="noRotationRoot">the anchor child that follows the view but not the model's rotation</param>
    /// <param name="boxScale">the entity's current box scale</param>
    /// <param name="tag">the prefix of the view's log lines</param>
    public ViewEffectRecords(Func<Transform> view, Func<AOIEntityObject?> entity, Func<ModelOffLineData?> hangPoints, Func<Transform?> modelRoot,
        Func<Transform?> noRotationRoot, Func<Vector3> boxScale, Func<string> tag)
    {
        _view = view;
        _entity = entity;
        _hangPoints = hangPoints;
        _modelRoot = modelRoot;
        _noRotationRoot = noRotationRoot;
        _boxScale = boxScale;
        _tag = tag;
    }

    /// <summary>Running effects by main key (the request's key, "_" and the caller's key).</summary>
    public Dictionary<string, FxGeParam> Running { get; } = new(StringComparer.Ordinal);

    /// <summary>Copied anchor nodes by main key.</summary>
    public Dictionary<string, Transform> Anchors { get; } = new(StringComparer.Ordinal);

    private Transform NoRotationRoot => _noRotationRoot() ?? _view();

    /// <summary>
    /// Plays one effect at the request's hang point and records it under the request's key and the caller's key;
    /// <paramref name="callback"/> runs when the effect is asked for or has nothing left to show, not when it is refused.
    /// </summary>
    public void Play(I_FxParam request, string key, string? prefix, Action? callback)
    {
        if (_entity() is not { } entity)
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

        string tag = _tag();
        var baseRotate = HangPointEffects.BaseRotation(request, entity);
        string fxKey = request.Key;
        string mainKey = fxKey + "_" + key;
        var hangPoint = _hangPoints()?.GetTransformByKey(request.HangPoint.ToString());
        var anchor = HangPointEffects.Resolve(request, _view(), hangPoint, _modelRoot(), NoRotationRoot,
            point => CopyPoint(point, mainKey, false), effectName, fxKey, tag);
        var record = new FxGeParam(anchor.ScaleRoot, anchor.UnderViewBone, request.EFxScale, request.ScaleXYZ);
        record.UpdateFxScale(_boxScale(), true);
        record.SetCloseAction(() => Close(mainKey));
        record.SetFxType(FxRenderPriority.GetFxRenderType(request, entity));
        record.Path = effectName;
        record.SetPosition(anchor.Node.Position + request.MoveOffset);
        if (!effects.CheckCanAdd(record))
        {
            ReturnAnchor(mainKey);
            return;
        }

        var releaseType = IsMainPlayerOrItsSummon(entity) ? ResoruceReleaseType.Force : ResoruceReleaseType.MapSceneAndServerID;
        Running[mainKey] = record;
        effects.AddFxGeRecord(record);
        effects.AddPlayerEffectAsync(effectName, anchor.Node, record.CurScale, request.PlayTime, request.StartDelay, request.Loop,
            request.SpeedMultiplier, false, request.IsFaceToCamera, request.StartTime, baseRotate + request.DirectionOffset,
            request.IsFollowBuilderHide, request.MoveOffset, entity.EntityType, record, instance =>
            {
                if (instance is not null)
                {
                    // A record closed meanwhile (the view was released or reset) gives the instance straight back.
                    record.SetGameEffect(instance);
                    return;
                }

                Close(mainKey);
                Debuger.LogWarning("[ViewAOI] BasePlayEfx  effectName : " + effectName + " , Key : " + fxKey + " not find error!!!  ");
            }, releaseType);
        callback?.Invoke();
    }

    /// <summary>Copies a hang point into a pooled anchor node recorded under the key (see <see cref="HangPointEffects.CopyPoint"/>).</summary>
    public Transform CopyPoint(Transform point, string key, bool isWorld)
    {
        var copy = HangPointEffects.CopyPoint(point, key, isWorld, NoRotationRoot);
        Anchors[key] = copy;
        return copy;
    }

    /// <summary>Every running effect takes the entity's current box scale.</summary>
    public void UpdateScale()
    {
        var scale = _boxScale();
        foreach (var record in Running.Values)
        {
            record.UpdateFxScale(scale, false);
        }
    }

    public void Close(string mainKey)
    {
        if (Running.Remove(mainKey, out var record))
        {
            LocalFxManager.Instance.RemoveFxGeRecord(record);
            record.Reset();
        }
        ReturnAnchor(mainKey);
    }

    public void CloseAll()
    {
        foreach (var (key, record) in Running)
        {
            LocalFxManager.Instance.RemoveFxGeRecord(record);
            record.Reset();
            ReturnAnchor(key);
        }
        Running.Clear();
        foreach (var node in Anchors.Values)
        {
            HangPointEffects.ReturnPoint(node);
        }
        Anchors.Clear();
    }

    /// <summary>Shows or hides the particles of the running effects that follow their builder's visibility.</summary>
    public void ShowHide(bool show)
    {
        foreach (var record in Running.Values)
        {
            if (record.ge is { IsDestroyed: false, IsFollowBuilderHide: true } effect)
            {
                effect.ShowHideParticleRender(show);
            }
        }
    }

    /// <summary>
    /// The world position of a hang point of the model: the view's own position without a hang-point table, and
    /// (0, 0, 0) with a warning for a name the table does not have.
    /// </summary>
    public Vector3 HangPointPosition(HangPoint hangPoint)
    {
        if (_hangPoints() is not { } table)
        {
            return _view().Position;
        }
        if (table.GetTransformByKey(hangPoint.ToString()) is { } point)
        {
            return point.Position;
        }
        Debuger.LogWarning("挂点: [" + hangPoint + "] 找不到!!!");
        return Vector3.Zero;
    }

    /// <summary>Gives the key's anchor copy back to the node pool and forgets it.</summary>
    public void ReturnAnchor(string key)
    {
        if (Anchors.Remove(key, out var node))
        {
            HangPointEffects.ReturnPoint(node);
        }
    }

    private static bool IsMainPlayerOrItsSummon(AOIEntityObject entity)
    {
        ulong mainPlayer = GameManager.Instance.mainPlayerId;
        return entity.EntityId == mainPlayer || (entity.EntityType == E_EntityType.Summon && entity.SummonHostID == mainPlayer);
    }
}
