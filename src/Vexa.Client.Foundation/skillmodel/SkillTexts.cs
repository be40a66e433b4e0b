namespace SkillEditor;

/// <summary>
/// The language texts behind the records' language keys. The language service sits above the skill model and
/// plugs its look-up in when it comes to exist; until then every key reads as the empty text.
/// </summary>
public static class SkillTexts
{
    /// <summary>The current language's text of a key; a null key gives the empty text.</summary>
    public static Func<string?, string> Lookup { get; set; } = _ => string.Empty;

    public static string Of(string? key) => key is null ? string.Empty : Lookup(key);
}
