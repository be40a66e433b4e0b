using VexaProject.Service.Language;

namespace Vexa.Client.Tasks.Task;

/// <summary>Resolves the language keys of the task records in the current language.</summary>
internal static class TaskLanguage
{
    public static string Text(string? key) => key is null ? string.Empty : LanguageManager.Instance.GetLanguageByKey(key);
}
