namespace Vexa.Client.World;

/// <summary>What an entity command asks of the world entity manager.</summary>
public enum E_Command
{
    Create = 0,
    Destroy = 1,
    Update = 2,
    Reg = 3,
}
