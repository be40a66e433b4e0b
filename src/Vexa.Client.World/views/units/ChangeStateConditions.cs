namespace Vexa.Client.Views;

/// <summary>What a state does when its clip, played once, ends.</summary>
public enum ChangeStateConditions
{
    /// <summary>The end callback, then back to the machine's default state.</summary>
    DefToIdle = 0,

    /// <summary>The end callback only; the machine stays in the state.</summary>
    StayOnEnd = 1,
}
