using Vector3 = System.Numerics.Vector3;
using ProtoMsg;
using Vexa.Client.Config;

namespace Vexa.Client.Text;

/// <summary>
/// What the chat text, input and link opener need of the layers above them: the sprite sheet, where the main
/// player stands, unlocks, the guild, the tips windows and path finding. The game plugs its own in at start-up
/// (<see cref="ChatWorld.Current"/>).
/// </summary>
public interface IChatWorld
{
    /// <summary>The index of a sprite in the currency sprite sheet; 0 without a sheet.</summary>
    int SpriteIndexOf(string spriteName);

    /// <summary>Where the main player stands now.</summary>
    ChatPlace CurrentPlace { get; }

    bool SystemIsOpen(SystemOpenType system);

    /// <summary>Why the system is not open yet, shown as a system message.</summary>
    void ShowSystemNotOpen(SystemOpenType system);

    /// <summary>The main player's guild; 0 without one.</summary>
    ulong GuildId { get; }

    bool ItemTipsOpen { get; }

    bool FunctionTipsOpen { get; }

    /// <summary>Walks the main player to a position: at once within the current map, after a map change otherwise.</summary>
    void PathFind(int mapId, Vector3 position, float range);

    /// <summary>The gems of the item's gem slots that the player's bag holds, in slot order.</summary>
    IEnumerable<ItemMD> GemsOf(ItemMD item);
}
