/*
 * Builds the effects that input tests put on a cast and triggers the start, close and server
 * decision of their windows. UserInput and Charge make the effects, Open hands one to the cast,
 * and Close or Decide then act on the same cast. The cast needs its skill blackboard by then,
 * since Decide writes to it.
 */
using ProtoMsg;
using SkillEditor;
using EffectData = SkillEditor.EffectData;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>User-input and charge effects for casts, and the openings and closings of their windows.</summary>
internal static class CastInputs
{
    /// <summary>
    /// Without an outputKey the key follows from the effect id, so effect 1 writes to input_1. Two
    /// inputs on one cast need different ids or keys to stay apart.
    /// </summary>
    public static EffectParam UserInput(int effectId, int windowMs = 10_000, InputType type = InputType.Immediately, int stopInputBeforeEnd = 0,
        bool canMarkInvalid = false, string? outputKey = null) =>
        Of(new EffectData
        {
            EffectID = effectId,
            EffectType = EffectType.UserInput,
            EffectEndTime = windowMs,
            OutputKeys = [outputKey ?? "input_" + effectId],
            BaseEffect = new EffectTypeUserInput
            {
                InputType = type, StopInputBeforeEnd = stopInputBeforeEnd, CanMarkInvalid = canMarkInvalid,
                OnTimeLogic = StageEvent.None, OutTimeLogic = StageEvent.None,
            },
        });

    /// <summary>
    /// With the defaults, three layers of 500 ms fill at 1500 ms, below MaxTime. Omitted segments
    /// become an empty list, not null.
    /// </summary>
    public static EffectParam Charge(int effectId, int layerTime = 500, int minTime = 300, int maxTime = 2000, int minLayer = 0, int maxLayer = 3,
        List<int>? segments = null) =>
        Of(new EffectData
        {
            EffectID = effectId,
            EffectType = EffectType.ChargeInput,
            OutputKeys = ["charge_" + effectId],
            BaseEffect = new EffectTypeChargeInput
            {
                LayerTime = layerTime, MinTime = minTime, MaxTime = maxTime, MinLayer = minLayer, MaxLayer = maxLayer,
                SegmentationTime = segments ?? [], OnTimeLogic = StageEvent.None,
            },
        });

    /// <summary>The input's frame starts on the cast.</summary>
    public static void Open(SkillEntity cast, I_EffectParam input)
    {
        // Charges and plain inputs enter the cast through different methods. The two flags mean
        // the frame is starting and findAll is off.
        if (input.SkillEffectType == E_SkillEffect.Energy)
        {
            cast.OnClientChangeInput(input, cast.SkillBlackBoard, true, false);
        }
        else
        {
            cast.OnClientUserInputEffect(input, cast.SkillBlackBoard, true, false);
        }
    }

    /// <summary>The client closes the open window unanswered.</summary>
    public static void Close(SkillEntity cast) => cast.ExecuteUserInput(false, E_BlackBoardNodeState.ClientClosed, null, SkillController.NoArgument);

    /// <summary>The server's decision on the input, as a stage report would put it on the cast's board.</summary>
    public static CustomBlackBoardNode Decide(SkillEntity cast, I_EffectParam input, bool execute)
    {
        // The data and the node carry the same decision, so a reader of either one sees the same
        // answer.
        var node = new CustomBlackBoardNode(input.OutputKey, new PreUserInputData { IsExcute = execute }) { OutputResult = execute };
        cast.SkillBlackBoard!.Set(input.OutputKey, node, E_BlackBoardTag.Server);
        return node;
    }

    private static EffectParam Of(EffectData data) => EffectParam.Of(data, 0, 0, E_StageType.Skill, "cast");
}
