using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>Every schema file's block of command ids, in ascending order of the blocks.</summary>
internal static class CommandBlocks
{
    public static readonly (int Cmd, MessageDescriptor Message)[][] All =
    [
        BaseCommands.Pairs,
        DbserverCommands.Pairs,
        LoginCommands.Pairs,
        RechargeCommands.Pairs,
        EventCommands.Pairs,
        HeroCommands.Pairs,
        SpaceobjCommands.Pairs,
        ItemCommands.Pairs,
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
        GuilddonateCommands.Pairs,
        SpaceofflineCommands.Pairs,
        GachaCommands.Pairs,
        RecordCommands.Pairs,
        GveCommands.Pairs,
        ActgveCommands.Pairs,
        GuildCommands.Pairs,
        WantTaskCommands.Pairs,
        LifeSkillCommands.Pairs,
        FightCommands.Pairs,
        OtherCommands.Pairs,
    ];
}
