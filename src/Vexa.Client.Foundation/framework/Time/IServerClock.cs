namespace Vexa.Client.Framework;

/// <summary>The server clock as the time helpers read it; the server clock service registers itself.</summary>
public interface IServerClock
{
    /// <summary>The server stamp (Unix milliseconds) of the last synchronisation; 0 before the first one.</summary>
    long ServerSyncTimeStamp { get; }

    /// <summary>The server's time as a local date-time.</summary>
    DateTime GetServerTime();
}
