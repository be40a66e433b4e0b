using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>One stage of a running cast: the start time of each of its effects within the stage.</summary>
public class SkillStage
{
    private readonly Dictionary<int, int> _effectStartTimes = [];

    /// <summary>The server has reported running this stage; until then it is the client's own.</summary>
    public bool ServerCreateStage;

    /// <summary>The stage drives the unit: its animations replace those of buffs, bullets and passives.</summary>
    public bool Active;

    public void SetEffectStageTime(int effectId, int milliseconds) => _effectStartTimes[effectId] = milliseconds;

    /// <summary>The effect's start time within the stage in milliseconds; 0 for an effect the stage does not know.</summary>
    public int GetEffectStageTime(int effectId) => _effectStartTimes.GetValueOrDefault(effectId);
}
