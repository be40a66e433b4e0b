namespace Vexa.Client.Net;

/// <summary>What the record caches read from, and drive in, the game services and the world.</summary>
public interface IUserDataEnvironment
{
    /// <summary>The first item load after login is over; items arriving after it are marked new.</summary>
    bool IsInitAllItem { get; set; }

    int PlayerLevel { get; }

    int PlayerJobBaseId { get; }

    int CurrentMapId { get; }

    /// <summary>The player's amount of a currency or item id.</summary>
    long GetCurrencyNum(long id);

    /// <summary>Re-evaluates the red point of an empty equipment slot that a bag item could fill.</summary>
    void CheckEquipSlotRedPoint();

    void RefreshRedPointCount(int redPointType, int count);

    void TriggerConditionType(int conditionType);

    bool SystemIsOpen(int systemType);
}
