namespace SGF;

/// <summary>
/// What the crash record needs from layers above the logger: the frame rate to quote and the report that takes
/// the record. Each plugs itself in when it first comes to exist; until then the rate reads empty and no record
/// leaves the process.
/// </summary>
public static class CrashRecordSources
{
    /// <summary>The current frame rate as text, empty when nothing measures it.</summary>
    public static Func<string> FrameRate { get; set; } = () => "";

    /// <summary>Takes a finished crash record; none until the platform service exists.</summary>
    public static Action<IReadOnlyDictionary<string, object>>? Report { get; set; }
}
