namespace Vexa.Client.World;

/// <summary>A pooled server-data record waiting in its type's arrival list; taken only once marked full.</summary>
public abstract class ServiceSnapshotData
{
    /// <summary>The record is complete and may be taken from the arrival list.</summary>
    public bool IsFullMessage;

    /// <summary>Clears the record before it is reused.</summary>
    public virtual void Release() => IsFullMessage = false;
}
