using SGF;

namespace SkillEditor;

/// <summary>
/// Asset addresses taken from a document's text (shadows, animation clips, effects, camera offsets) must stay under
/// the content root: a parent step, a rooted path or a URL is refused and logged.
/// </summary>
public static class DocumentAddress
{
    /// <summary>The text when it is a content address; null (logged) when it reaches outside; null or empty unchanged.</summary>
    public static string? Checked(string? text, string what)
    {
        if (string.IsNullOrEmpty(text) || IsContentAddress(text))
        {
            return text;
        }
        Debuger.LogError($"A skill document names {what} outside the content ({text.Length} characters); it is not loaded");
        return null;
    }

    public static bool IsContentAddress(string text) =>
        !text.Contains("..", StringComparison.Ordinal)
        && !text.Contains("://", StringComparison.Ordinal)
        && !text.StartsWith('/')
        && !text.StartsWith('\\')
        && !Path.IsPathRooted(text)
        && !(text.Length >= 2 && text[1] == ':');
}
