using SGF;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// The effect player of the smaller views (interactive objects, client-side objects): plays the effects their
/// entity asks for at the model's hang points, outside the effect budget, and gives them back when stopped or when
/// the view resets. A unit's view has its own player, which also takes part in the budget.
/// </summary>
public sealed class ModelEffectPlayer
{
    private readonly ViewModel _view;
    private readonly Func<EntityObject?> _owner;
    private readonly Func<Vector3> _boxScale;
    private readonly Func<Transform?> _noRotationRoot;
    private readonly string _tag;
    private readonly Func<FxParam, EntityObject, Vector3> _baseRotation;
    private readonly E_EntityType? _entityType;

    /// <summary>
    /// <paramref name="baseRotation"/> is where an effect starts turned from, the builder-facing rule of
    /// <see cref="HangPointEffects.BaseRotation"/> unless the view gives its own; <paramref name="entityType"/> is
    /// the kind the effect service is told, the owner's own kind unless given.
    /// </summary>
    public ModelEffectPlayer(ViewModel view, Func<EntityObject?> owner, Func<Vector3> boxScale, Func<Transform?> noRotationRoot, string tag,
        Func<FxParam, EntityObject, Vector3>? baseRotation = null, E_EntityType? entityType = null)
    {
        _view = view;
        _owner = owner;
        _boxScale = boxScale;
        _noRotationRoot = noRotationRoot;
        _tag = tag;
        _baseRotation = baseRotation ?? HangPointEffects.BaseRotation;
        _entityType = entityType;
    }

    /// <summary>Running effects by main key (the request's key, "_" and the caller's key).</summary>
    public Dictionary<string, FxGeParam> Records { get; } = new(StringComparer.Ordinal);

    /// <summary>Copied anchor nodes by main key, for the effects that do not turn with the model.</summary>
    public Dictionary<string, Transform> Points { get; } = new(StringComparer.Ordinal);

    private Transform NoRotationRoot => _noRotationRoot() ?? _view.Transform;

    /// <summary>Plays one effect; the record is kept under its main key (an earlier one of the key is replaced, not closed).</summary>
    public void Play(FxParam request, string key, string? prefix)
    {
        if (_owner() is not { } owner)
        {
            return;
        }

        string effectName = FxParam.AssetNameOf(prefix, request.EffectPath);
        var effects = LocalFxManager.Instance;
        if (!effects.CheckEffectNeedPlay(effectName, request.StartTime))
        {
            return;
        }

        var baseRotate = _baseRotation(request, owner);
        string fxKey = request.Key;
        string mainKey = fxKey + "_" + key;
        var hangPoint = _view.M_ModelOffLineData?.GetTransformByKey(request.HangPoint.ToString());
        var anchor = HangPointEffects.Resolve(request, _view.Transform, hangPoint, _view.AnimationPlayer?.Transform, NoRotationRoot,
            point => CopyPoint(point, mainKey, false), effectName, fxKey, _tag);
        var record = new FxGeParam(anchor.ScaleRoot, anchor.UnderViewBone, request.EFxScale, request.ScaleXYZ);
        record.UpdateFxScale(_boxScale(), true);
        record.SetCloseAction(() => Close(mainKey));
        var entityType = _entityType ?? (owner is EntityRemoteDynamic remote ? remote.EntityType : default);
        effects.AddPlayerEffectAsync(effectName, anchor.Node, record.CurScale, request.PlayTime, request.StartDelay, request.Loop,
            request.SpeedMultiplier, false, request.IsFaceToCamera, request.StartTime, baseRotate + request.DirectionOffset,
            request.IsFollowBuilderHide, request.MoveOffset, entityType, record, instance =>
            {
                if (instance is not null)
                {
                    // A record closed meanwhile (the view was released or reset) gives the instance straight back.
                    record.SetGameEffect(instance);
                    return;
                }

                Debuger.LogWarning("[ViewAOI] BasePlayEfx  effectName : " + effectName + " , Key : " + fxKey + " not find error!!!  ");
            }, ResoruceReleaseType.MapSceneAndServerID);
        Records[mainKey] = record;
    }

    public void Stop(FxParam request, string key) => Close(request.Key + "_" + key);

    /// <summary>Resets and forgets the key's effect and gives its anchor copy back to the node pool.</summary>
    public void Close(string mainKey)
    {
        if (Records.Remove(mainKey, out var record))
        {
            record.Reset();
        }

        if (Points.Remove(mainKey, out var node))
        {
            HangPointEffects.ReturnPoint(node);
        }
    }

    public void CloseAll()
    {
        foreach (var record in Records.Values)
        {
            record.Reset();
        }

        Records.Clear();
        foreach (var node in Points.Values)
        {
            HangPointEffects.ReturnPoint(node);
        }

        Points.Clear();
    }

    /// <summary>Shows or hides the particles of the effects that follow their builder's visibility.</summary>
    public void ShowHide(bool show)
    {
        foreach (var record in Records.Values)
        {
            if (record.ge is { IsDestroyed: false, IsFollowBuilderHide: true } effect)
            {
                effect.ShowHideParticleRender(show);
            }
        }
    }

    /// <summary>Every running effect takes the owner's current box scale.</summary>
    public void UpdateScale()
    {
        foreach (var record in Records.Values)
        {
            record.UpdateFxScale(_boxScale(), false);
        }
    }

    public Transform CopyPoint(Transform point, string key, bool isWorld)
    {
        var copy = HangPointEffects.CopyPoint(point, key, isWorld, NoRotationRoot);
        Points[key] = copy;
        return copy;
    }
}
