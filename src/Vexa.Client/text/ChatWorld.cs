using Vector3 = System.Numerics.Vector3;
using ProtoMsg;
using Vexa.Client.Config;

namespace Vexa.Client.Text;

/// <summary>The game's <see cref="IChatWorld"/>; until one is plugged in, a world where nothing is open and nobody stands anywhere.</summary>
public static class ChatWorld
{
    public static IChatWorld Current { get; set; } = new Detached();

    private sealed class Detached : IChatWorld
    {
        public ChatPlace CurrentPlace => default;

        public ulong GuildId => 0;

        public bool ItemTipsOpen => false;

        public bool FunctionTipsOpen => false;

        public int SpriteIndexOf(string spriteName) => 0;

        public bool SystemIsOpen(SystemOpenType system) => false;

        public void ShowSystemNotOpen(SystemOpenType system)
        {
        }

        public void PathFind(int mapId, Vector3 position, float range)
        {
        }

        public IEnumerable<ItemMD> GemsOf(ItemMD item) => [];
    }
}
