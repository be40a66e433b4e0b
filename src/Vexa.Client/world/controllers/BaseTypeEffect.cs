using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>
/// The runtime object of one global show of a buff, passive or bullet: entered when the buff starts, exited when it
/// ends. Stacked kinds are also told when they become, or stop being, the shown one of their kind.
/// </summary>
public abstract class BaseTypeEffect
{
    public ulong ownerEntityID;
    public ulong BuilderID;
    public int CfgID;
    public ulong RuntimeID;
    public GlobalShowSerialize EffectTypeSerialize = new();
    public BaseBlackBoard? BlackBoard;

    public GlobalShowType ShowType => EffectTypeSerialize.GlobalShowType;

    public virtual void OnEnter(ulong ownerUid, int cfgId)
    {
        ownerEntityID = ownerUid;
        CfgID = cfgId;
    }

    public virtual void OnExit() { }

    public virtual void OnShowEnter() { }

    public virtual void OnShowUpdate() { }

    public virtual void OnShowExit() { }

    public void Init(GlobalShowSerialize config) => EffectTypeSerialize = config;

    public void InitBlackBoard(ulong runtimeID, ulong builderID, BaseBlackBoard? blackBoard)
    {
        RuntimeID = runtimeID;
        BuilderID = builderID;
        BlackBoard = blackBoard;
    }
}
