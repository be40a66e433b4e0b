namespace Vexa.Client.World;

/// <summary>
/// A reusable instruction to the world entity manager's entity command. Callers re-initialise one of the manager's two
/// shared records right before running it, so no command allocates.
/// </summary>
public sealed class GameCommand
{
    public E_Command command = E_Command.Create;
    public EntityBaseData? entityBaseData;
    public ulong entityID;

    /// <summary>The command comes from the server's area of interest (false for deletes the client decides).</summary>
    public bool isServerAOI = true;

    /// <summary>Set by the world start when it creates the main player.</summary>
    public bool isMainPlayer;

    /// <summary>Sets the command, the entity and its data; <see cref="isServerAOI"/> and <see cref="isMainPlayer"/> stay as they were.</summary>
    public GameCommand Init(E_Command command, ulong entityID, EntityBaseData? entityBaseData)
    {
        this.command = command;
        this.entityID = entityID;
        this.entityBaseData = entityBaseData;
        return this;
    }
}
