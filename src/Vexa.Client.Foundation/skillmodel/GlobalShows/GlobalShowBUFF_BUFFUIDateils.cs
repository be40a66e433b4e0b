namespace SkillEditor;

/// <summary>The special status displays of a buff.</summary>
public sealed class GlobalShowBUFF_BUFFUIDateils : GlobalShowTypeSerialize
{
    public List<BUFFUIShow> BUFFUIShowDetailsList = [];
}
