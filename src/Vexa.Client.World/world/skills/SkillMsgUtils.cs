using System.Globalization;
using ProtoMsg;
using Vexa.Client.Framework;

namespace Vexa.Client.Skills;

/// <summary>Sends the player's input given during a cast's input window, in one request object refilled for every send.</summary>
public static class SkillMsgUtils
{
    private static readonly PreSkillUseInputReq PreSkillUseInputReq = new();

    /// <summary>The use request's aim and copies of its blackboard lines as a pre-input of the cast's input effect; nothing without a request.</summary>
    public static void SendPreSkillUseInput(ulong runtimeId, SkillUseReq? request, int inputEffectId)
    {
        if (request is null)
        {
            return;
        }
        var message = PreSkillUseInputReq;
        message.RuntimeID = runtimeId;
        message.SkillID = request.SkillID;
        message.Pos = request.Pos;
        message.Rot = request.Rot;
        message.LockTargetID = request.LockTargetID;
        message.EffectID = inputEffectId;
        message.BlackList.Clear();
        // The request may be held and changed after this send; the kept request object must not change with it.
        foreach (var node in request.BlackList)
        {
            message.BlackList.Add(node.Clone());
        }
        SkillUseRequests.Send(message);
        VexaDebug.LogTag(LogTagEnum.Skill, string.Format(CultureInfo.InvariantCulture,
            "[SkillMsgUtils] 发送预输入操作 SendPreSkillUseInput skillID {0} runtimeID {1} ", message.SkillID, runtimeId));
    }
}
