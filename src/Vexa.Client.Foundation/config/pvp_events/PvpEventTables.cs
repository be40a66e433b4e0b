using VexaProjectDef;

namespace Vexa.Client.Config.PvpEvents;

/// <summary>
/// The arena, ranking, guild, season and event tables that the configuration service holds, with the
/// combat-power ladder and the sign-in count derived from them. The other tables of the family have no holder.
/// </summary>
internal sealed class PvpEventTables
{
    public PvpEventTables(TableSlotFactory slots)
    {
        Robot = slots.WhileEmpty<RobotData>(t => t.StaticRobotDatas);
        RankCommon = slots.WhileEmpty<RankCommonData>(t => t.StaticRankCommonDatas);
        RankRes = slots.WhileEmpty<RankResData>(t => t.StaticRankResDatas);
        TotalPowerRank = slots.WhileEmpty<TotalPowerRankData>(t => t.StaticTotalPowerRankDatas);
        GuildEvent = slots.WhileEmpty<GuildEventData>(t => t.StaticGuildEventDatas);
        GuildTitle = slots.WhileEmpty<GuildTitleData>(t => t.StaticGuildTitleDatas);
        RecyclePlay = slots.WhileEmpty<RecyclePlayData>(t => t.StaticRecyclePlayDatas);
        SignIn = slots.WhileEmpty<SignInData>(t => t.StaticSignInDatas);
        Ladder = new PowerRankLadder(() => TotalPowerRank.Table?.StaticTotalPowerRankDatas);
    }

    public TableSlot<RobotData> Robot { get; }
    public TableSlot<RankCommonData> RankCommon { get; }
    public TableSlot<RankResData> RankRes { get; }
    public TableSlot<TotalPowerRankData> TotalPowerRank { get; }
    public TableSlot<GuildEventData> GuildEvent { get; }
    public TableSlot<GuildTitleData> GuildTitle { get; }
    public TableSlot<RecyclePlayData> RecyclePlay { get; }
    public TableSlot<SignInData> SignIn { get; }

    /// <summary>The levels of total combat power.</summary>
    public PowerRankLadder Ladder { get; }

    /// <summary>The number of reward days of the first-top-up sign-in: the rows of group 1 and type 1.</summary>
    public int FirstPayMaxDay() =>
        RowIndexes.Present(SignIn.Table?.StaticSignInDatas).Count(row => row.Group == 1 && row.SignInType == 1);
}
