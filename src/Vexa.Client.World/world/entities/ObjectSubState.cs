namespace Vexa.Client.World;

/// <summary>The states of an interactive object or a local interactive entity.</summary>
public enum ObjectSubState
{
    Default = 0,
    Idle = 10000,
    EnterRange = 10001,
    StayRange = 10002,
    ExitRange = 10003,
    Intering = 20000,
    InterFinish = 30000,
    Dead = 40000,
}
