using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Config;
using VexaProject.Module;

namespace Vexa.Client.World;

/// <summary>
/// What an NPC controller asks of the subsystems above the world: its trigger area, the client NPC records that
/// follow its arrival, dialogue and departure, and its visibility by the business facade.
/// </summary>
internal sealed class NpcServices(GameManager world) : INpcServices
{
    /// <summary>Registers an area centred on the entity wherever it stands; the callback hears the main player enter and leave.</summary>
    public void RegisterTrigger(string key, Vector3 position, float radius, ulong entityId, Action<bool, Vector3, float> onTrigger)
    {
        var trigger = new TriggerData { Key = key, Position = position, Radius = radius, EntityID = entityId, TriggerEvent = onTrigger };
        ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "Register", [trigger]);
    }

    public void UnRegisterTrigger(string key) => ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "UnRegister", [key]);

    /// <summary>One logic frame of the client NPCs, after the world's entities.</summary>
    public void StepClientNpcs(int frameIndex) => ClientNpcManager.Instance.EnterFrame(frameIndex);

    public void OnNpcEnter(EntityCtrlBase controller) => ClientNpcManager.Instance.OnEnterAOI(controller);

    public void OnNpcLeave(int index) => ClientNpcManager.Instance.OnLeaveAOI(index);

    /// <summary>The client NPC stops in its idle state for a dialogue.</summary>
    public void HoldNpcForDialogue(int index) => ClientNpcManager.Instance.TranslateState(index, StateEnum.Idle);

    public void ResumeNpc(int index) => ClientNpcManager.Instance.ResumeLast(index);

    public void ApplyNpcVisibility(EntityCtrlBase controller) => BusinessManager.Instance.SetNpcIsVisiable(controller);

    /// <summary>Whether the server shows the NPC of that configuration on the current map.</summary>
    public bool GetServerNpcVisiable(int configId) => BusinessManager.Instance.GetServerNpcVisiable(world.GetCurMapId(), configId);
}
