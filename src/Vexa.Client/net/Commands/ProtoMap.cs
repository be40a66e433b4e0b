namespace Vexa.Client.Net;

/// <summary>The plain list of command ids and their message types, one block of ids per schema file.</summary>
public sealed class ProtoMap
{
    public readonly Dictionary<int, Type> ProtoMapDic = [];

    /// <summary>Fills the map with every pair, in ascending command-id order.</summary>
    public void Init()
    {
        foreach (var block in CommandBlocks.All)
        {
            foreach (var (cmd, message) in block)
            {
                ProtoMapDic.Add(cmd, message.ClrType);
            }
        }
    }
}
