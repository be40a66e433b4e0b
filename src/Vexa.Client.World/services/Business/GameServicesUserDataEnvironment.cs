/*
 * Adapts the injected business facade and the game's singleton managers to one environment
 * interface; it keeps no values of its own, so each member is a single forwarded call.
 */
using Vexa.Client.Config;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Service.RedPoint;

namespace Vexa.Client.Services;

/// <summary>The pushed-record caches' view of the game: the business facade, the red points, the system unlocks and the world.</summary>
internal sealed class GameServicesUserDataEnvironment(BusinessManager business) : IUserDataEnvironment
{
    public bool IsInitAllItem
    {
        get => business.IsInitAllItem;
        set => business.IsInitAllItem = value;
    }

    /// <summary>
    /// Asked of the singleton on every read, so a level, job or map change shows at once without a
    /// refresh here.
    /// </summary>
    public int PlayerLevel => GameManager.Instance.GetPlayerLevel();

    public int PlayerJobBaseId => GameManager.Instance.GetPlayJobBaseID();

    public int CurrentMapId => GameManager.Instance.GetCurMapId();

    public long GetCurrencyNum(long id) => business.GetCurrencyNum(id, false);

    public void CheckEquipSlotRedPoint() => business.CheckIsHaveCanEquipedEquipRedpoint();

    public void RefreshRedPointCount(int redPointType, int count) => RedPointManager.Instance.RefreshRedPointCount(redPointType, count);

    public void TriggerConditionType(int conditionType) => RedPointManager.Instance.TriggerConditionType(conditionType);

    /// <summary>
    /// The cast does no range check: a number with no named system type still reaches the manager
    /// as it is.
    /// </summary>
    public bool SystemIsOpen(int systemType) => SystemOpenManager.Instance.SystemIsOpen((SystemOpenType)systemType);
}
