namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>How code uses a piece of process-wide state.</summary>
[Flags]
public enum StateAccess
{
    None = 0,
    Read = 1,
    Write = 2,
}
