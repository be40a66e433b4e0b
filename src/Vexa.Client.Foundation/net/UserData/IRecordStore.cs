namespace Vexa.Client.Net;

/// <summary>A cache's bound, and the step that takes a patched record's size again.</summary>
internal interface IRecordStore
{
    RecordBudget Budget { get; }

    /// <summary>The held record of the key was patched in place: its size is taken again.</summary>
    void Resized(string keyname);
}
