namespace SkillEditor;

/// <summary>Client-side summons turn toward a target.</summary>
public sealed class EffectTypeClientSummonTurnTo : BaseEffectType
{
    public InputKey InputKey = new();

    public List<int> Index = [];

    public int TurnTime;

    public int LookTime;

    public OutputKey OutputKey = new();
}
