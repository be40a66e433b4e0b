using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Game.Skill;

namespace Vexa.Client.World;

/// <summary>
/// A unit's skill runtime: its dispatcher and skill controller, made new for each life of the pooled unit object; the
/// binding of the unit's handlers into it and the queries of what runs in it.
/// </summary>
internal sealed class UnitSkillRuntime
{
    private readonly Func<SkillRuntimeHandlers> _handlers;
    private readonly Action _workArrived;

    /// <param name="handlers">the unit's handlers, made once for the unit object</param>
    /// <param name="workArrived">tells the unit's controller that the runtime has work for its step</param>
    public UnitSkillRuntime(Func<SkillRuntimeHandlers> handlers, Action workArrived)
    {
        _handlers = handlers;
        _workArrived = workArrived;
    }

    public SkillDispatcher? Dispatcher { get; set; }

    public SkillController? Controller { get; set; }

    private SkillController? BoundController => Dispatcher?.skillController;

    /// <summary>Makes the runtime and binds the presentation handlers.</summary>
    public void Create(VitalSignData playerData, Transform? container)
    {
        var dispatcher = new SkillDispatcher { WorkArrived = _workArrived };
        Dispatcher = dispatcher;
        dispatcher.Create(playerData, container);
        Controller = dispatcher.skillController;
        if (Controller is { } controller)
        {
            _handlers().BindPresentation(controller);
        }
    }

    public void BindSkill()
    {
        if (BoundController is { } controller)
        {
            _handlers().BindSkill(controller);
        }
    }

    public void BindBuff()
    {
        if (BoundController is { } controller)
        {
            _handlers().BindBuff(controller);
        }
    }

    public void BindPassive()
    {
        if (BoundController is { } controller)
        {
            _handlers().BindPassive(controller);
        }
    }

    public void UnbindSkill()
    {
        if (BoundController is { } controller)
        {
            _handlers().UnbindSkill(controller);
        }
    }

    public void UnbindBuff()
    {
        if (BoundController is { } controller)
        {
            _handlers().UnbindBuff(controller);
        }
    }

    public void UnbindPassive()
    {
        if (BoundController is { } controller)
        {
            _handlers().UnbindPassive(controller);
        }
    }

    public void Release()
    {
        if (Dispatcher is { } dispatcher)
        {
            dispatcher.Release();
            dispatcher.WorkArrived = null;
        }
        Dispatcher = null;
        Controller = null;
    }

    /// <summary>The running buffs, released ones left out; empty without a runtime.</summary>
    public List<SkillBuff> Buffs() =>
        BoundController is { } controller ? controller.buffDic.Values.Where(buff => !buff.IsReleased).ToList() : [];

    public List<PassiveSkillEntity> Passives() =>
        BoundController is { } controller ? controller.passiveSkillDic.Values.ToList() : [];

    public Dictionary<int, SkillContainer>? Containers() => Dispatcher?.skillUnitController?.SkillContainerDic;
}
