using System.Numerics;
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

    /// <summary>World position where the instance was placed.</summary>
    public Vector3 pos;

    public bool IsClosed;

    /// <summary>What closing the instance does; set by the view.</summary>
    public Action? OnClose;

    public E_Render_PRI fxRenderType = E_Render_PRI.Other;

    /// <summary>The value recorded for the current render priority: its own number.</summary>
    public int FxRenderTypeValue => fxRenderTypeDic.TryGetValue(fxRenderType, out int value) ? value : (int)fxRenderType;

    public Vector3 CurPos => pos;

    public void SetFxType(E_Render_PRI type)
    {
        fxRenderType = type;
        fxRenderTypeDic.TryAdd(type, (int)type);
    }

    public void SetPosition(Vector3 v) => pos = v;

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

        ge = null;
        OnClose = null;
        IsClosed = true;
    }
}
