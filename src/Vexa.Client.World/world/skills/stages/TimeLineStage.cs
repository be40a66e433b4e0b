using SGF;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>One stage copy placed on a document's timeline, with its events and the events of its chained effects.</summary>
public sealed class TimeLineStage
{
    public TimeLineStage(int stageID, int loop, bool isFirstStage, int originLoopCount)
    {
        StageID = stageID;
        Loop = loop;
        IsFirstStage = isFirstStage;
        isLoopStage = originLoopCount > 1 || originLoopCount == -1;
        StageIDStr = SkillStage.FormatStageIDStr(stageID, loop);
    }

    public int Start;
    public int End;
    public int StageID;
    public int Loop;
    public bool isLoopStage;
    public string StageIDStr;
    public bool IsFirstStage;
    public readonly List<TimeLineFrameEvent> frameEvents = [];

    /// <summary>The events of effects that follow another effect, by effect id; the first kept per id.</summary>
    public readonly Dictionary<int, TimeLineFrameEvent> nextFrameEvents = [];

    /// <summary>Chained effect id → the effect it follows; the first kept per id.</summary>
    public readonly Dictionary<int, int> nextFrame2ParentMap = [];

    public void AddFrameEvent(TimeLineFrameEvent frameEvent) => frameEvents.Add(frameEvent);

    public void AddNextFrameEvent(int effectID, TimeLineFrameEvent frameEvent, int parentEffectID)
    {
        if (!nextFrameEvents.TryAdd(effectID, frameEvent))
        {
            Debuger.LogWarning(string.Format("TimeLineStage AddNextFrameEvent() nextFrameEvents StageIDStr={0},effectID={1} 相同的key", StageIDStr, effectID));
        }

        if (!nextFrame2ParentMap.TryAdd(effectID, parentEffectID))
        {
            Debuger.LogWarning(string.Format("TimeLineStage AddNextFrameEvent() nextFrame2ParentMap StageIDStr={0},effectID={1} 相同的key", StageIDStr, effectID));
        }
    }

    public bool Equals(int stageID, int loop) => StageID == stageID && Loop == loop;
}
