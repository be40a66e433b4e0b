namespace SkillEditor;

/// <summary>The model the owner takes.</summary>
public sealed class GlobalShowBUFF_AvatarChange : GlobalShowTypeSerialize
{
    public int AvatarID;
}
