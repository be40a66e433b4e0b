/*
 * Hands wanted-task server messages to the world manager's wanted part, and reads back point
 * records, positions and the last server and space ids. The message handlers accept null, and the
 * record lookups can answer null, so callers check the result before using it.
 */
using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>The wanted-task points of the maps and the entities that stand for them. Built by the game; the world manager hands its work to it.</summary>
internal interface IWantedPoints
{
    /// <summary>
    /// GetCurMapWantedData returns the type of the two inner levels, so both ulong keys are
    /// resolved before it.
    /// </summary>
    Dictionary<ulong, Dictionary<ulong, Dictionary<int, Dictionary<int, WTaskPointTarInfo>>>> AllWantedInfo { get; }

    Dictionary<int, long> TarInfoStartShowTime { get; }

    ulong m_lastWantedSpaceID { get; set; }

    ulong m_lastWantedServerID { get; set; }

    void OnWTaskGetAllInfoRet(WTaskGetAllInfoRet? message);

    void OnWTaskPointNtf(WTaskPointNtf? message);

    void OnWTaskStageNtf(WTaskStageNtf? message);

    void InitCreateWantedEntity();

    void RemoveAllWantedEntity();

    Dictionary<int, Dictionary<int, WTaskPointTarInfo>>? GetCurMapWantedData();

    void InformRefreshWantedEntity(ulong srvID, ulong spaceID, int pointType, WTaskPointTarInfo record);

    WTaskPointTarInfo? GetCurMapChallengeWantedData(int pointType);

    /// <summary>
    /// The out values are assigned even when the result is null, so test the result first.
    /// </summary>
    WTaskPointTarInfo? GetChallengeWantedDataByType(int kind, out ulong serverID, out int mapID);

    bool CheckTeamUnlockMap(int mapID);

    Vector3 GetWantedEntityPos(int pointType, int pointID);

    void FindGoWantedEntity(int pointType, Action<bool>? action);

    WantTaskMD? GetMainPlayerWantTaskMD();

    void Clear();
}
