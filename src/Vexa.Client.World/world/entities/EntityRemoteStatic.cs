using System.Globalization;
using System.Numerics;
using System.Text;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>A lifeless holder driven by server data: effect, bullet and UI-effect holders, damage numbers, skill runtime objects.</summary>
public class EntityRemoteStatic : EntityObject
{
    /// <summary>Bound by the view; called by the holder's per-step work.</summary>
    public Action<Vector3>? ViewEnterFrameAction;

    protected EntityOutLifeType nttType;

    protected Vector3 m_currentPos;

    /// <summary>Reused for resource paths.</summary>
    protected readonly StringBuilder sb = new();

    public EntityOutLifeType GetyOutLifeType => nttType;

    public override Vector3 Position() => m_currentPos;

    /// <summary>Makes the view of the kind now, under the container; nothing for the kinds without a view.</summary>
    public void Create(E_WithOuLifeResType resType, int id, Transform? container)
    {
        var (prefix, defaultPath, layer) = resType switch
        {
            E_WithOuLifeResType.Bullet => ("Perfab/Bullet/Bullet_", "Perfab/Fx/cm/0", string.Empty),
            E_WithOuLifeResType.FxUnit => ("Perfab/Fx/ActorFx/BattleUniteFx/", "Perfab/Fx/Default/0", string.Empty),
            E_WithOuLifeResType.UI => ("Perfab/Fx/UIFX_ABS/BattleUniteFx/", "Perfab/Fx/Default/0", "UI"),
            _ => (null, null, null),
        };
        if (prefix is not null)
        {
            sb.Append(prefix).Append(id.ToString(CultureInfo.InvariantCulture));
            ViewFactory.CreateView(sb.ToString(), defaultPath!, this, container, layer!);
        }
        sb.Clear();
    }

    public virtual void EnterFrame() => ViewEnterFrameAction?.Invoke(Vector3.Zero);

    /// <summary>The base release, then the view goes back to the registry.</summary>
    public override void Release()
    {
        base.Release();
        ViewFactory.ReleaseView(this);
    }
}
