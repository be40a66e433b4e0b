namespace Vexa.Client.Skills;

/// <summary>Life bits of a cast or of a run the server drives.</summary>
[Flags]
public enum E_EntityState
{
    None = 0,
    Running = 1,
    ClientClose = 2,
    ServerClose = 4,
}
