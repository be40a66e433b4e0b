using ProtoMsg;

namespace VexaProject.Game.Skill;

/// <summary>The blackboard of one stage, whose reads fall back to its owner's board; it may hold the run lines its stage recovers once.</summary>
public sealed class StageBlackBoard : BaseBlackBoard
{
    private List<RunLineData>? _stageLinesCache;

    /// <summary>Parks the server's run lines for the stage's next recovery.</summary>
    public void CacheStageLines(IEnumerable<RunLineData> lines) => _stageLinesCache = [.. lines];

    /// <summary>Hands the parked run lines to <paramref name="action"/> once and forgets them.</summary>
    public void ReadStageLinesCache(Action<List<RunLineData>> action)
    {
        if (_stageLinesCache is { } lines)
        {
            _stageLinesCache = null;
            action(lines);
        }
    }
}
