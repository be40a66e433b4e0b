using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;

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

    /// <summary>The owner's controller; null once the owner has left the world, and then the effect does nothing.</summary>
    protected EntityCtrlBase? OwnerCtrl => GameManager.Instance.GetEntityCtr(ownerEntityID);

    /// <summary>The owner's controller when the owner is the main player, else null.</summary>
    protected EntityCtrlBase? MainPlayerOwnerCtrl => OwnerCtrl is { Data.isMainPlayer: true } ctrl ? ctrl : null;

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
