using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// A role's gathering at the sample map's mines: the role knows every gathering skill of the sample at its first
/// level, and each finished gathering at a mine spends the mine's energy cost and puts the mine's basic output into
/// the bag, while the role has not used up its reserve of the mine; the reserve comes back whole once the mine's reborn
/// time has passed since its last gathering there.
/// </summary>
public sealed class RoleGathering(ulong pid, RoleBag bag, RoleCurrencies currencies, GatheredMineStore store, RoleSceneRecord scene, ILogger log)
{
    /// <summary>The currency gatherings are paid in: the gathering energy.</summary>
    public const long Energy = 116;

    /// <summary>The energy one gathering costs: the sample's mine rows' cost.</summary>
    public const long EnergyCost = 5;

    /// <summary>
    /// The result code of a gathering asked by a role with less energy than it costs: the result of the request, on
    /// which the client undoes the gathering pose it began and shows the code's text.
    /// </summary>
    public const int NoEnergyNotice = 4104;

    private const string SkillRecord = "userLifeSkills";

    /// <summary>
    /// The result code of a gathering asked at a mine whose reserve the role has used up: it comes as the result of
    /// the request, on which the client undoes the gathering pose it began and shows the code's text.
    /// </summary>
    public const int DrainedNotice = 4103;

    /// <summary>Gatherings one role may make at one mine before it is drained for it: the sample's mine rows' reserve.</summary>
    public const int Reserve = 5;

    /// <summary>Seconds after a role's last gathering at a mine before its reserve there is whole again: the sample's mine rows' reborn time.</summary>
    public const int RebornSeconds = 300;

    private const long RebornMilli = RebornSeconds * 1000L;

    /// <summary>The gathering skills of the sample's mine rows, each known at level 1.</summary>
    public static readonly IReadOnlyList<int> Skills = [101, 102];

    /// <summary>The mine row of each mine's interaction row, with what one gathering there gives (the row's basic output).</summary>
    public static readonly IReadOnlyDictionary<long, (long MineId, long Item, long Count)> Mines = new Dictionary<long, (long MineId, long Item, long Count)>
    {
        [40101] = (501, 70001, 1),
        [40102] = (502, 70002, 1),
    };

    /// <summary>Whether the role's reserve of a mine has come back whole by <paramref name="now"/> (or its last gathering lies after now).</summary>
    // Subtracted from now, which no written time can push past the long's ends.
    public static bool Reborn(GatheredMine mine, long now) => mine.LastAt > now || now - RebornMilli >= mine.LastAt;

    /// <summary>The role's gathering skills, pushed at entry: the client offers a mine only to a role that knows its skill.</summary>
    public DBUpUserDatasReq Record()
    {
        var push = new DBUpUserDatasReq { PID = pid };
        foreach (int skill in Skills)
        {
            var record = new LifeSkillUserDataMD { ID = (ulong)skill, PID = pid, CfgId = skill, SkillId = skill, SkillLevel = 1 };
            push.DBList.Add(new DBDataModel { KeyName = SkillRecord + ":" + skill, MsgContent = record.ToByteString() });
        }

        return push;
    }

    /// <summary>Whether the object is a mine of the map whose reserve the role has used up at <paramref name="now"/>.</summary>
    public bool IsDrained(long interactId, int index, long now) =>
        Mines.ContainsKey(interactId) &&
        store.Load(pid).Any(mine => mine.Map == SampleWorld.MapId && mine.Index == index && mine.Used >= Reserve && !Reborn(mine, now));

    /// <summary>Whether the object is a mine and the role holds less energy than a gathering there costs.</summary>
    public bool LacksEnergy(long interactId) => Mines.ContainsKey(interactId) && currencies.Amount(Energy) < EnergyCost;

    /// <summary>
    /// The output of a finished gathering at the mine of map index <paramref name="index"/>, the notice of what the
    /// role got, the energy it has left and its scene record with the reserve it has left; nothing for an object that is
    /// no mine, a mine drained for the role, or a role whose energy no longer pays for it.
    /// </summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Gather(long interactId, int index, long now)
    {
        if (!Mines.TryGetValue(interactId, out var mine))
        {
            return [];
        }

        if (LacksEnergy(interactId))
        {
            log.LogWarning("role {Role}: too little energy for mine {Mine} at index {Index}, nothing gathered", pid, interactId, index);
            return [];
        }

        if (!store.TryUse(pid, SampleWorld.MapId, index, interactId, Reserve, RebornMilli, now))
        {
            log.LogWarning("role {Role}: mine {Mine} at index {Index} is drained for it, nothing gathered", pid, interactId, index);
            return [];
        }

        var spent = currencies.Spend(Energy, EnergyCost);

        log.LogInformation("role {Role}: gathered {Count} of item {Item} at mine {Mine}", pid, mine.Count, mine.Item, interactId);
        var notice = new TaskRewardNtf();
        notice.Reward.Add(new BaseItemData { Index = mine.Item, Count = mine.Count });
        var answers = new List<(ushort, IMessage)> { (GameCommand.TaskRewardNtf, notice) };
        answers.AddRange(bag.Add([(mine.Item, mine.Count)]));
        if (spent is not null)
        {
            answers.Add((GameCommand.PropSyncList, spent));
        }
        answers.Add((GameCommand.DBUpUserDatasReq, scene.GatheringPatch(now)));
        return answers;
    }
}
