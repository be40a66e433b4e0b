using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>One set of animation replacements that a buff show registers on a unit's data under its tag.</summary>
public sealed class ChangeAnimsData
{
    public string Tag = string.Empty;

    public List<ChangeAnim> ChangeAnims = [];

    public void Init(string tag, List<ChangeAnim> changeAnims)
    {
        Tag = tag;
        ChangeAnims = changeAnims;
    }

    /// <summary>The clip of the first replacement for the state, or null when the set does not replace it.</summary>
    public string? GetAnim(AnimState animState) => ChangeAnims.Find(change => change.AnimState == animState)?.Anim;
}
