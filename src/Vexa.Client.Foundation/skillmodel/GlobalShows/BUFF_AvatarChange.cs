namespace SkillEditor;

/// <summary>A model change that no holder member refers to.</summary>
public sealed class BUFF_AvatarChange : GlobalShowTypeSerialize
{
    public int AvatarID;
}
