namespace Vexa.Client.Services;

/// <summary>Who offers a service: an NPC or an interactive object.</summary>
public enum ServerServiceType
{
    Default = 0,
    NPC = 1,
    InterAction = 2,
}
