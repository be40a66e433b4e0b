using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>What entering, leaving and reconnecting to the world asks of the game's services. Built by the game; the world manager hands its work to it.</summary>
internal interface IWorldEntryServices
{
    void ClearBattleTargets();

    void OnMainUserData();

    void OnLeaveSpace();

    void OnEnterOpenWorld();

    void OnLineChangeFinished();

    void PlaceAtStartArea(int mapID);

    /// <summary>Opens the banner naming a newly entered open-world area, with the map's enter tip.</summary>
    void ShowAreaName(string mapName, string? enterTip);

    void ShowNotice(string content, Action onSure);

    void ShowConfiguredBox(int id, Action<string> onButton);

    void AgainLogin();
}
