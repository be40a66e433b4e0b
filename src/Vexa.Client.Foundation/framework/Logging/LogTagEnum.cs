namespace Vexa.Client.Framework;

/// <summary>Categories of the coloured diagnostic lines of <see cref="VexaDebug"/>.</summary>
public enum LogTagEnum
{
    Battle = 0,
    Skill = 1,
    Buff = 2,
    UI = 3,
}
