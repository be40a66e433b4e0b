using ProtoMsg;

namespace Vexa.Client.Skills;

/// <summary>Sends the player's input given during a cast's input window, in one request object refilled for every send.</summary>
public static class SkillMsgUtils
{
    private static readonly PreSkillUseInputReq PreSkillUseInputReq = new();

    /// <summary>The use request's aim and blackboard lines as a pre-input of the cast's input effect; nothing without a request.</summary>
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
        message.BlackList.AddRange(request.BlackList);
        SkillUseRequests.Send(message);
    }
}
