namespace Vexa.Client.Net;

/// <summary>
/// The caches' view of the game before the game services attach themselves: no player yet (level, job and
/// map 0, no currency), every system closed, red points not kept. Only the item-load flag is held.
/// </summary>
internal sealed class DetachedUserDataEnvironment : IUserDataEnvironment
{
    public bool IsInitAllItem { get; set; }

    public int PlayerLevel => 0;

    public int PlayerJobBaseId => 0;

    public int CurrentMapId => 0;

    public long GetCurrencyNum(long id) => 0;

    public void CheckEquipSlotRedPoint()
    {
    }

    public void RefreshRedPointCount(int redPointType, int count)
    {
    }

    public void TriggerConditionType(int conditionType)
    {
    }

    public bool SystemIsOpen(int systemType) => false;
}
