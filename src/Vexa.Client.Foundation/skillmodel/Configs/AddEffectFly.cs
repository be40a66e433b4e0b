using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>A floating text shown over a buff's owner when the buff takes effect.</summary>
public sealed class AddEffectFly
{
    /// <summary>The damage-text style handed to the HUD.</summary>
    public int Type;

    public string? val;

    public string? Value_Key;

    /// <summary>Reads the text of <see cref="Value_Key"/> in the current language; writing keeps the editor's text.</summary>
    [JsonIgnore]
    public string Value
    {
        get => SkillTexts.Of(Value_Key);
        set => val = value;
    }
}
