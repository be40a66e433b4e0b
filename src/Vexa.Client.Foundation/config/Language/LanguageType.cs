namespace Vexa.Client.Config;

/// <summary>The display languages; where an operation takes a language, <see cref="None"/> means the current one.</summary>
public enum LanguageType
{
    None = 0,
    Chinese = 1,
    English = 2,
}
