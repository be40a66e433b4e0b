namespace Vexa.Engine;

/// <summary>Command buffers to borrow for one recording, so a frame makes none.</summary>
public static class CommandBufferPool
{
    private static readonly Stack<CommandBuffer> Idle = new();

    public static CommandBuffer Get(string name = "")
    {
        var buffer = Idle.Count > 0 ? Idle.Pop() : new CommandBuffer();
        buffer.name = name;
        return buffer;
    }

    public static void Release(CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        buffer.Clear();
        Idle.Push(buffer);
    }
}
