namespace SkillEditor;

/// <summary>A clip of the owner's animation.</summary>
public sealed class AnimationJson : CommonClipJson
{
    public string? ClipName;

    public string? ClipPath;

    public bool FootIK;

    public int Loop;

    public AnimatorCustomData? AnimatorCustomData;
}
