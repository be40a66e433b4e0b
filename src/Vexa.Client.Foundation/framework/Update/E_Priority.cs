namespace Vexa.Client.Framework;

/// <summary>The three fixed-step phases of the update hub, in the order they run.</summary>
public enum E_Priority
{
    First = 0,
    Middle = 1,
    Last = 2,
}
