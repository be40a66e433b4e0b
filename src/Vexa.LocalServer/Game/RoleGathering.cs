using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// A role's gathering at the sample map's mines: the role knows every gathering skill of the sample at its first
/// level, and each finished gathering at a mine puts the mine's basic output into the bag.
/// </summary>
public sealed class RoleGathering(ulong pid, RoleBag bag, ILogger log)
{
    private const string SkillRecord = "userLifeSkills";

    /// <summary>The gathering skills of the sample's mine rows, each known at level 1.</summary>
    public static readonly IReadOnlyList<int> Skills = [101, 102];

    /// <summary>What one gathering at a mine gives, by the mine's interaction row (its mine row's basic output).</summary>
    public static readonly IReadOnlyDictionary<long, (long Item, long Count)> Outputs = new Dictionary<long, (long Item, long Count)>
    {
        [40101] = (70001, 1),
        [40102] = (70002, 1),
    };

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

    /// <summary>The output of a finished gathering at a mine, and the notice of what the role got; nothing for an object that is no mine.</summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Gather(long mine)
    {
        if (!Outputs.TryGetValue(mine, out var output))
        {
            return [];
        }

        log.LogInformation("role {Role}: gathered {Count} of item {Item} at mine {Mine}", pid, output.Count, output.Item, mine);
        var notice = new TaskRewardNtf();
        notice.Reward.Add(new BaseItemData { Index = output.Item, Count = output.Count });
        var answers = new List<(ushort, IMessage)> { (GameCommand.TaskRewardNtf, notice) };
        answers.AddRange(bag.Add([output]));
        return answers;
    }
}
