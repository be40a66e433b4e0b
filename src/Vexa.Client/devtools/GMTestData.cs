using System.Collections.Concurrent;

namespace Vexa.Client.DevTools;

/// <summary>
/// The GM flags by name. Written on the main thread and read there and on the network receive
/// thread, so the map is a concurrent one.
/// </summary>
public static class GMTestData
{
    public static readonly ConcurrentDictionary<string, bool> GMDataMap = new(StringComparer.Ordinal);

    // Every GM switch is set here, so the QA mirror is attached and the skill runtime reads this store before any
    // switch can be on.
    static GMTestData()
    {
        QASDKMsgUtils.Attach();
        Vexa.Client.Skills.SkillGmSwitches.IsOpen = CheckGmIsOpen;
    }

    /// <summary>The stored flag; false for a name never stored.</summary>
    public static bool CheckGmIsOpen(string cusCmd) => GMDataMap.TryGetValue(cusCmd, out var open) && open;
}
