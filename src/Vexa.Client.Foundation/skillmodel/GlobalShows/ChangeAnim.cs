using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The animation the owner plays for a state while the show lasts.</summary>
public sealed class ChangeAnim
{
    public AnimState AnimState;

    public string? Anim;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _animstate => EnumDefineMap._animstate;
}
