using Newtonsoft.Json;
using SGF;

namespace SkillEditor;

/// <summary>
/// Writes skill, buff, bullet and passive documents as the editor exports them. A document that cannot be written
/// (an effect entry with a null member) is reported to the editor, and nothing is written.
/// </summary>
public static class SkillDocumentWriter
{
    private static readonly JsonSerializerSettings Settings = new() { Formatting = Formatting.Indented };

    /// <summary>The document's text, or null with the reason in <paramref name="error"/>.</summary>
    public static string? Write(object document, out string? error)
    {
        try
        {
            error = null;
            return JsonConvert.SerializeObject(document, Settings);
        }
        catch (JsonException e)
        {
            error = e.Message;
            Debuger.LogError($"The {document.GetType().Name} document was not written: {e.Message}");
            return null;
        }
    }
}
