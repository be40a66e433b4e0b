using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>What an NPC controller asks of the trigger module, the client NPC records and the business facade. Built by the game; the world manager hands its work to it.</summary>
internal interface INpcServices
{
    void RegisterTrigger(string key, Vector3 position, float radius, ulong entityId, Action<bool, Vector3, float> onTrigger);

    void UnRegisterTrigger(string key);

    void StepClientNpcs(int frameIndex);

    void OnNpcEnter(EntityCtrlBase controller);

    void OnNpcLeave(int index);

    void HoldNpcForDialogue(int index);

    void ResumeNpc(int index);

    void ApplyNpcVisibility(EntityCtrlBase controller);

    bool GetServerNpcVisiable(int configId);
}
