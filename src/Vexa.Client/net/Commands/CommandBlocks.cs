/*
 * Gathers the per-schema tables into one array of arrays, so that a reader can walk every listed
 * pair from a single place. The inner arrays are the blocks' own Pairs, not copies.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>Every schema file's block of command ids, in ascending order of the blocks.</summary>
internal static class CommandBlocks
{
    /// <summary>
    /// The list is written by hand, so a new block class counts only once it is added here, at the
    /// place its ids call for: DbserverCommands (from 2000) follows BaseCommands (from 1000).
    /// Indexes are positions and not ids; All[1][0] is the pair 2000 with DBDataModel. Nothing here
    /// checks for an id used twice.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[][] All =
    [
        BaseCommands.Pairs,
        DbserverCommands.Pairs,
        LoginCommands.Pairs,
        RechargeCommands.Pairs,
        EventCommands.Pairs,
        FriendCommands.Pairs,
        ChatCommands.Pairs,
        GmCommands.Pairs,
        HeroCommands.Pairs,
        SpaceobjCommands.Pairs,
        ItemCommands.Pairs,
        MailCommands.Pairs,
        BankCommands.Pairs,
        RoomspaceCommands.Pairs,
        ShopCommands.Pairs,
        BattleCommands.Pairs,
        TaskCommands.Pairs,
        ComcountCommands.Pairs,
        CheckinCommands.Pairs,
        PartnerCommands.Pairs,
        DailyactivityCommands.Pairs,
        SevendaygoalCommands.Pairs,
        AchieveCommands.Pairs,
        GameplayCommands.Pairs,
        PersonsecretCommands.Pairs,
        AuctionCommands.Pairs,
        TeamdailyCommands.Pairs,
        TeamCommands.Pairs,
        PersondailyCommands.Pairs,
        GuilddonateCommands.Pairs,
        WildbossCommands.Pairs,
        PersontowerCommands.Pairs,
        SpaceofflineCommands.Pairs,
        GachaCommands.Pairs,
        RecordCommands.Pairs,
        GveCommands.Pairs,
        ActgveCommands.Pairs,
        GngCommands.Pairs,
        GuildCommands.Pairs,
        Act10v10Commands.Pairs,
        ArenaCommands.Pairs,
        WantTaskCommands.Pairs,
        LifeSkillCommands.Pairs,
        FightCommands.Pairs,
        PartytimeCommands.Pairs,
        RankCommands.Pairs,
        OtherCommands.Pairs,
        OperationalToolsCommands.Pairs,
    ];
}
