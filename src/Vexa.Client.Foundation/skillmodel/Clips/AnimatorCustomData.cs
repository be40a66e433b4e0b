namespace SkillEditor;

/// <summary>The animator settings of an animation clip.</summary>
public sealed class AnimatorCustomData : BaseCustomData
{
    public string? AnimatorName;

    public int FadeDuration = 100;

    public List<AnimAndCondition> AnimatorSp = [];
}
