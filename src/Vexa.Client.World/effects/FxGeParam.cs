using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>
/// A view's record of one live actor effect: its render priority, where it was placed, the instance once it is
/// there, and what closing it does. Open from construction until <see cref="Reset"/>; an instance that arrives for
/// a closed record goes back at once.
/// </summary>
public sealed class FxGeParam
{
    private readonly Dictionary<E_Render_PRI, int> fxRenderTypeDic = [];

    /// <summary>The live instance; null until attached.</summary>
    public GameEffect? ge;

    /// <summary>The node whose own scale the effect's scale compensates.</summary>
    public Transform? RootTransform;

    /// <summary>The instance hangs under the model's animated skeleton.</summary>
    public bool IsUnderViewBone;

    public E_FxScale EFxScale;
    public Vector3 CreateScale = Vector3.One;

    /// <summary>The request's configured scale.</summary>
    public Vector3 CfgScale = Vector3.One;

    public Vector3 CurScale = Vector3.One;
    public Vector3 tempV3;

    /// <summary>World position where the instance was placed.</summary>
    public Vector3 pos;

    public bool IsClosed;

    /// <summary>What closing the instance does; set by the view.</summary>
    public Action? OnClose;

    public E_Render_PRI fxRenderType = E_Render_PRI.Other;

    /// <summary>The resolved effect asset path.</summary>
    public string Path = string.Empty;

    public FxGeParam()
    {
    }

    public FxGeParam(Transform? rootTransform, bool isUnderViewBone, E_FxScale scalePolicy, Vector3 cfgScale)
    {
        RootTransform = rootTransform;
        IsUnderViewBone = isUnderViewBone;
        EFxScale = scalePolicy;
        CfgScale = cfgScale;
    }

    public E_Render_PRI FxRenderType => fxRenderType;

    /// <summary>The value recorded for the current render priority: its own number.</summary>
    public int FxRenderTypeValue => fxRenderTypeDic.TryGetValue(fxRenderType, out int value) ? value : (int)fxRenderType;

    public Vector3 CurPos => pos;

    public void SetFxType(E_Render_PRI type)
    {
        fxRenderType = type;
        fxRenderTypeDic.TryAdd(type, (int)type);
    }

    public void SetPosition(Vector3 v) => pos = v;

    /// <summary>
    /// Recomputes the scale for the owner's size box and applies it to the instance: once at creation
    /// (<paramref name="isInit"/>) and again whenever the box changes.
    /// </summary>
    public FxGeParam UpdateFxScale(Vector3 boxScale, bool isInit)
    {
        var scale = ScaleFor(boxScale, isInit);
        CurScale = scale;
        if (isInit)
        {
            CreateScale = scale;
        }

        if (ge is not null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[FxScaleParam] updateScale: {0}", scale));
            ge.Transform.LocalScale = scale;
        }

        return this;
    }

    /// <summary>The box scale times the configured scale, divided by the model's own scale.</summary>
    public Vector3 GetFxScale(Vector3 boxScale, Vector3 modelScale)
    {
        tempV3 = boxScale * CfgScale / modelScale;
        return tempV3;
    }

    private Vector3 ScaleFor(Vector3 boxScale, bool isInit)
    {
        if (RootTransform is null)
        {
            return CurScale;
        }

        var rootScale = RootTransform.LocalScale;
        switch (EFxScale)
        {
            case E_FxScale.NoFollow when isInit:
            case E_FxScale.Follow:
                return GetFxScale(boxScale, rootScale);
            case E_FxScale.NoFollow when IsUnderViewBone:
                return GetFxScale(CreateScale, rootScale);
            case E_FxScale.NoFollow:
                return CurScale;
            case E_FxScale.Origin:
                return GetFxScale(Vector3.One, rootScale);
            default:
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[FxScaleParam] 没有 E_FxScale: {0} 类型处理方法 ", EFxScale));
                return Vector3.One;
        }
    }

    public void SetCloseAction(Action? action)
    {
        if (action is not null)
        {
            OnClose = action;
        }
    }

    /// <summary>Runs the close action, unless the record is closed already.</summary>
    public void Close()
    {
        if (!IsClosed)
        {
            OnClose?.Invoke();
        }
    }

    /// <summary>Attaches the instance; its stop closes this record. A record closed meanwhile gives the instance back at once.</summary>
    public void SetGameEffect(GameEffect instance)
    {
        ge = instance;
        if (!IsClosed)
        {
            instance.SetCloseAction(() => OnClose?.Invoke());
            return;
        }
        instance.OnReturnEffect();
        LocalFxManager.Instance.ReturnEffect(instance);
        ge = null;
    }

    /// <summary>Gives the instance back, when it still exists, and closes the record.</summary>
    public void Reset()
    {
        if (ge is { IsDestroyed: false, SceneObject.IsDestroyed: false } live)
        {
            LocalFxManager.Instance.ReturnEffect(live);
        }

        RootTransform = null;
        EFxScale = E_FxScale.None;
        CreateScale = Vector3.One;
        CurScale = Vector3.One;
        tempV3 = Vector3.Zero;
        ge = null;
        OnClose = null;
        IsClosed = true;
    }
}
