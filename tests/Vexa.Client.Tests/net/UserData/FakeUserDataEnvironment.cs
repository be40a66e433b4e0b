/*
 * Stands in for the game services around the caches. A test sets player state, amounts and open
 * systems before it acts, and the caches read them when they evaluate. Red-point and condition
 * calls do nothing but append a text to one shared list, so their order can be asserted.
 */
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net.UserData;

/// <summary>The game services as a test sets them: player state, amounts and open systems; red-point calls recorded.</summary>
internal sealed class FakeUserDataEnvironment : IUserDataEnvironment
{
    public readonly Dictionary<long, long> Amounts = [];
    public readonly HashSet<int> OpenSystems = [];
    public readonly List<string> Calls = [];

    public bool IsInitAllItem { get; set; }

    public int PlayerLevel { get; set; }

    public int PlayerJobBaseId { get; set; }

    public int CurrentMapId { get; set; }

    /// <summary>
    /// An id that was never set counts as 0, which a test uses as "holds none".
    /// </summary>
    public long GetCurrencyNum(long id) => Amounts.GetValueOrDefault(id);

    public void CheckEquipSlotRedPoint() => Calls.Add("equip slot");

    /// <summary>
    /// The recorded texts are compared literally by tests, so a changed wording breaks their
    /// assertions.
    /// </summary>
    public void RefreshRedPointCount(int redPointType, int count) => Calls.Add($"count {redPointType}={count}");

    public void TriggerConditionType(int conditionType) => Calls.Add($"condition {conditionType}");

    public bool SystemIsOpen(int systemType) => OpenSystems.Contains(systemType);
}
