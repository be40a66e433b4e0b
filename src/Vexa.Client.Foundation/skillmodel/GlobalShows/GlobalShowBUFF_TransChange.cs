namespace SkillEditor;

/// <summary>The owner fades from one opacity to another, in per cent, over a time.</summary>
public sealed class GlobalShowBUFF_TransChange : GlobalShowTypeSerialize
{
    public int StartTrans;

    public int EndTrans;

    public int ChangeTime;
}
