using ProtoMsg;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>A server user-input value held for a cast until no cast owns the unit, when it is played.</summary>
public sealed class ServerInputCache
{
    public ulong RuntimeID;
    public I_EffectParam? EffectParam;
    public CustomBlackBoardNode? BlackBoardNode;
    public PreUserInputData? preUserInputData;

    public bool IsExcute => preUserInputData?.IsExcute ?? false;

    public void UpdateCache(ulong runtimeId, I_EffectParam effectParam, CustomBlackBoardNode? node)
    {
        RuntimeID = runtimeId;
        EffectParam = effectParam;
        BlackBoardNode = node;
        preUserInputData = node?.Value as PreUserInputData;
    }

    public void Reset()
    {
        RuntimeID = 0;
        EffectParam = null;
        BlackBoardNode = null;
        preUserInputData = null;
    }
}
