namespace SkillEditor;

/// <summary>Client-side look-alikes of the owner set around it in a fan.</summary>
public sealed class Global_AddClientSummon : GlobalShowTypeSerialize
{
    public int AvatarID;

    public List<EffectTypeHitEffect> LoopEffectInEditors = [];

    public int MinRot;

    public int MaxRot;

    public int Num;

    public int Distance;

    public int IsTurn;

    public bool IsFollowPlayerTurn;
}
