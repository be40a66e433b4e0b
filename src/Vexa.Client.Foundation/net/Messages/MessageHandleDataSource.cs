namespace Vexa.Client.Net;

/// <summary>
/// Idle received-message records kept by one thread, so that taking one is a plain read: only when they run out does
/// it take the whole chain of records that the <see cref="MessageHandleDataPool"/> got back, or make a few. Used by
/// one thread at a time.
/// </summary>
public sealed class MessageHandleDataSource
{
    // Records made at once when none is idle, so that a thread taking one record per message rarely asks the shared chain.
    private const int MadeAtOnce = 16;

    private MessageHandleData? _idle;

    /// <summary>An empty record, idle or new, named after the connection it arrives on.</summary>
    public MessageHandleData Rent(string socketName)
    {
        var record = _idle ?? MoreIdle();
        // The record's link is left as it is: whatever chain takes the record next sets it.
        _idle = record.Next;
        return Named(record, socketName);
    }

    // Every record given back to the pool so far, or a few new ones.
    private static MessageHandleData MoreIdle() => MessageHandleDataPool.TakeReturned() ?? MakeIdle();

    private static MessageHandleData Named(MessageHandleData record, string socketName)
    {
        record.IsIdle = false;
        if (!ReferenceEquals(record.socketName, socketName))
        {
            record.socketName = socketName;
        }

        return record;
    }

    private static MessageHandleData MakeIdle()
    {
        MessageHandleData? chain = null;
        for (var i = 0; i < MadeAtOnce; i++)
        {
            chain = new MessageHandleData { IsIdle = true, Next = chain };
        }

        return chain!;
    }
}
