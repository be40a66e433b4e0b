namespace Vexa.Client.Services;

/// <summary>What a listener trigger zone sets off: a state component or an event component.</summary>
public enum E_MusicTriggerType
{
    State = 0,
    Event = 1,
}
