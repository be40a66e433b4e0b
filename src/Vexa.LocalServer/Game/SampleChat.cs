using Google.Protobuf;
using ProtoMsg;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The world chat of the sample server: a few lines after entry (an item with a position, a team recruitment and a
/// greeting, as far as they still fit the role), and every message a player sends, back as a notice.
/// </summary>
public static class SampleChat
{
    public const int SampleItemId = 1;
    public const ulong SampleTeamId = 7001;

    /// <summary>The box by the old well that the guide's find points at.</summary>
    public const long FoundBox = 40001;
    private const ulong GuidePid = 0x2000_0000_0000_0001;

    /// <summary>
    /// The lines a player sees after entering the sample world: the find only while the box it points at is still
    /// closed for the role, the greeting that sends the player to the Elder only before the role has taken his task.
    /// </summary>
    public static IReadOnlyList<ChatMsgNotice> AfterEntry(long now, bool boxOpened = false, bool metElder = false)
    {
        var lines = new List<ChatMsgNotice>(3);
        if (!boxOpened)
        {
            // The client pairs the bracketed spans with the entries in order, and ends a place with its walk prompt,
            // so the place comes last. It is a step south of the box by the old well, which holds the gold the line
            // names, near enough for its open button.
            lines.Add(Line("向导米拉", "宝箱里有 [0]，就在 [1]", now,
                new ChatExtraInfo { EType = Kind.Equip, EquipData = { new ItemMD { BaseID = SampleItemId, Num = 1 } } },
                new ChatExtraInfo
                {
                    EType = Kind.Location,
                    LocationInfo = new ChatLocationInfo { MapId = SampleWorld.MapId, SpType = SpaceType.SpaceScene, SpaceID = SampleWorld.SpaceId, Pos = new Vector3 { X = -6, Y = 0, Z = 8 } },
                },
                new ChatExtraInfo { EType = Kind.TeamRecruit, TRecruit = new RecruitNtf { TeamName = "港湾狼群", PlayID = 1, TeamID = SampleTeamId } }));
        }

        lines.Add(Line("向导米拉", "[0]", now,
            new ChatExtraInfo { EType = Kind.TeamRecruit, TRecruit = new RecruitNtf { TeamName = "港湾狼群", PlayID = 1, TeamID = SampleTeamId } }));
        if (!metElder)
        {
            // The greeting is the guide's own words, not a player's: it goes by the language key the client reads in
            // the player's language; the text beside it is for a reader that knows no key.
            lines.Add(Keyed(Line("向导米拉", "欢迎来到翠谷！长老就在村里，先去和他谈谈吧。", now), GreetingKey));
        }

        return lines;
    }

    /// <summary>The language key of the guide's greeting after entry.</summary>
    public const string GreetingKey = "Chat_GuideGreeting";

    private static ChatMsgNotice Keyed(ChatMsgNotice notice, string key)
    {
        notice.Data2.Add(key);
        return notice;
    }

    /// <summary>A player's message as every player of the channel receives it.</summary>
    public static ChatMsgNotice Echo(SendChatMsgReq request, ulong pid, string name, int level, long now)
    {
        var notice = new ChatMsgNotice
        {
            EID = pid,
            PID = pid,
            Data = request.ChatMsg,
            Channel = request.Channel,
            ChatTime = now,
            ChatName = name,
            ChatLevel = level,
            AcceptPID = request.PID,
        };
        notice.SendData.AddRange(request.SendData.Take(1));
        return notice;
    }

    private static ChatMsgNotice Line(string speaker, string text, long now, params ChatExtraInfo[] entries)
    {
        var notice = new ChatMsgNotice { EID = GuidePid, PID = GuidePid, Data = text, Channel = ChatChannel.ChannelWorld, ChatTime = now, ChatName = speaker, ChatLevel = 30 };
        if (entries.Length > 0)
        {
            notice.SendData.Add(new ChatExtraInfos { ChatExtraInfo = { entries } }.ToByteString());
        }

        return notice;
    }
}
