namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>How code uses some process-wide state: reads it, writes it, or both.</summary>
[Flags]
public enum StateAccess
{
    None = 0,
    Read = 1,
    Write = 2,
}
