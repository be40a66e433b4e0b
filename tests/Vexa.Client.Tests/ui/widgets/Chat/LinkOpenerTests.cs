/*
 * Tests how a chat line's links are collected and what a tap on them does. A test fills a
 * LinkOpener from a whole notice with SetLinks, or link by link with the Add methods, then calls
 * Open with a link's index and reads the effects: messages in the Journal, texts in ShownTexts,
 * walks in _walks and records queued on the game socket. The constructor prepares the tables,
 * script modules and walk recorder this relies on. Much of the state is static or held by
 * singletons, so Dispose puts it back. The last test asks ChatPositionCheck.Decide directly.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Tests.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Results;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Client.Text;
using Vexa.Client.UI;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Tests.UI.Widgets.Chat;

/// <summary>The links a chat line's opener keeps match the link tags its label shows, and position links check where the player stands.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LinkOpenerTests : IDisposable
{
    private readonly ConfigBed _bed = new();
    private readonly HeadlessHost _host = new();
    private readonly ModuleManagerScope _modules = new();
    /// <summary>
    /// Read before the constructor swaps the static delegate for a recorder, so that Dispose can
    /// put the same one back.
    /// </summary>
    private readonly Action<int, System.Numerics.Vector3, float>? _walk = ChatPositionCheck.FindPosition;
    private readonly List<(int Map, System.Numerics.Vector3 At, float Range)> _walks = [];

    public LinkOpenerTests()
    {
        // Only the names and messages the tests meet are defined. Hud_Module_Absent is the text
        // expected when a link's module has been released.
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([new("Item_Name_7", "Blade"), new("SceneMap_Name_10001", "Harbour"), new("SystemOpenTips", "Reach level {0}"), new("SystemOpenTips2", " to open"), new("Hud_Module_Absent", "Not in this game")]));
        _bed.PutSource("Item", """[{ "Id": 7, "Quality": 2, "_Name": "Item_Name_7" }]""");
        // Both maps share a name and differ in IsCameraTeleport: 10001 can be walked to from
        // another map, while 10003 is refused with a message.
        _bed.PutSource("SceneMap", """
            [{ "ID": 10001, "_SceneName": "SceneMap_Name_10001", "SceneType": 1, "IsCameraTeleport": true },
             { "ID": 10003, "_SceneName": "SceneMap_Name_10001", "SceneType": 1, "IsCameraTeleport": false }]
            """);
        // The item tips are a script module; this one notes what it is asked.
        _modules.WriteScript("ItemTipsModule", "local M = {} function M.OnModuleMessage(self, msg, args) Journal:Add(msg) end return M");
        _modules.Manager.CreateModule(ModuleDef.Name.ItemTipsModule, null);
        // The team and guild modules are scripts too; these answer nothing, they only are there.
        foreach (var module in new[] { ModuleDef.Name.TeamModule, ModuleDef.Name.GuildModule })
        {
            _modules.WriteScript(module.ToString(), "local M = {} return M");
            _modules.Manager.CreateModule(module, null);
        }
        // A walk is only noted here, so a test can check the map, the position and the range
        // without a loaded map or a moving player.
        ChatPositionCheck.FindPosition = (map, at, range) => _walks.Add((map, at, range));
        ShownTexts.Clear();
    }

    public void Dispose()
    {
        ChatPositionCheck.FindPosition = _walk;
        ShownTexts.Clear();
        // The unlocks live in a singleton. One left open would let a later test's locked link go
        // through, so both are removed whether or not the test opened them.
        SystemOpenManager.Instance.openedSystems.Remove(SystemOpenType.TeamFind);
        SystemOpenManager.Instance.openedSystems.Remove(SystemOpenType.Guild);
        GameManager.Instance.M_MainPlayerCtrlBase = null;
        GameManager.Instance.IsOpenItemTips = false;
        // The scopes go in the reverse order of their creation: modules, then host, then config.
        _modules.Dispose();
        _host.Dispose();
        _bed.Dispose();
    }

    /// <summary>Taps an item link of a line from the given source; answers what the HUD's tips event was raised with.</summary>
    private static List<object?> TapAnItemLink(int source)
    {
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();
        opener.SetSource(source);
        opener.AddItemLink([new ItemMD { BaseID = 7 }]);
        var raised = new List<object?>();
        Action<object?> listener = raised.Add;
        GlobalEvent.OnChatHudShowTipsEvent.AddListener(listener);
        try
        {
            // This is the only link added, so its index is 0. The listener sits on a static event
            // and is removed even when Open throws, or it would go on collecting taps from other
            // tests.
            opener.Open(0);
        }
        finally
        {
            GlobalEvent.OnChatHudShowTipsEvent.RemoveListener(listener);
        }

        return raised;
    }

    /// <summary>
    /// Marks a system as unlocked in the shared manager; Dispose removes the two systems the tests
    /// pass here.
    /// </summary>
    private static void Open(SystemOpenType system) =>
        SystemOpenManager.Instance.openedSystems[system] = new SystemItemData(system) { isOpen = true };

    // What the item tips module was asked, whichever form of it (script or native) answers here.
    private static string[] TipsMessages() => Journal.Entries
        .Select(entry => new[] { "OnOpenTipsWithItemMDList", "OnCloseTips" }.FirstOrDefault(message => entry.Contains(message, StringComparison.Ordinal)))
        .OfType<string>().ToArray();

    /// <summary>
    /// Counts what is queued for one command. Tests compare the count before and after a tap,
    /// because the socket is shared and may already hold records.
    /// </summary>
    private static int Sent(MsgIDEnum command) => NetworkManager.Instance.gameSocket.QueuedRecords().Count(record => record.messageCmd == (int)command);

    private static ChatExtraInfo Item(long id) => new() { EType = Kind.Equip, EquipData = { new ItemMD { BaseID = id } } };

    private static ChatExtraInfo Place(int map) => new() { EType = Kind.Location, LocationInfo = new ChatLocationInfo { MapId = map, Pos = new ProtoMsg.Vector3() } };

    /// <summary>
    /// Packs the entries into one serialised ChatExtraInfos, the single element of SendData. A [n]
    /// in the text stands for entry n of that list, counted from 0.
    /// </summary>
    private static ChatMsgNotice Notice(string text, params ChatExtraInfo[] entries) =>
        new() { ChatName = "Ann", Data = text, SendData = { new ChatExtraInfos { ChatExtraInfo = { entries } }.ToByteString() } };

    [Theory]
    [InlineData(0)]
    [InlineData(LinkOpener.HudStripSource)]
    public void TheOpenerHoldsExactlyTheLinksTheLabelShows(int source)
    {
        // Entries 0 and 2 name an item and a map that the tables hold; item 404 and map 99 have no
        // row. Four placeholders therefore give two links, and the label and the opener must drop
        // the same ones, or a tap would open the wrong link.
        var notice = Notice("[0] [1] [2] [3]", Item(7), Item(404), Place(10001), Place(99));
        var line = new SceneObject("Line");
        var label = line.AddComponent<Label>();
        var opener = line.AddComponent<LinkOpener>();
        opener.SetSource(source);

        // The HUD strip has its own conversion, which takes the whole notice, while the other
        // source converts the text and its data. SetSource comes before SetLinks so that the
        // opener collects for the same form.
        label.Value = source == LinkOpener.HudStripSource ? ExtraData.SrvToClientHud(notice) : ExtraData.SrvToClient(notice.Data, notice.SendData);
        opener.SetLinks(notice);

        Assert.Equal(2, label.LinkCount);
        Assert.Equal(label.LinkCount, opener.LinkCount);
        Assert.True(opener.GetIsHaveItemLinks());
    }

    [Fact]
    public void ARecruitmentLineKeepsOnlyItsTeamLink()
    {
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();
        var recruit = new ChatExtraInfo { EType = Kind.TeamRecruit, TRecruit = new RecruitNtf { TeamName = "W", TeamID = 5 } };

        // No source is set here. The item has a valid row and a place in the text, yet only the
        // recruitment's link is kept.
        opener.SetLinks(Notice("[0] [1]", Item(7), recruit));

        Assert.Equal(1, opener.LinkCount);
        Assert.False(opener.GetIsHaveItemLinks());
    }

    [Theory]
    [InlineData(LinkOpener.HudStripSource, true)]
    [InlineData(0, false)]
    public void AnItemTapOpensTheTipsAndTellsTheGameOnlyFromTheHudStrip(int source, bool told)
    {
        var raised = TapAnItemLink(source);

        Assert.Equal(["OnOpenTipsWithItemMDList"], TipsMessages());
        // The event is raised once, with true, for a tap in the HUD strip and not at all for
        // source 0, though the tips open in both cases.
        Assert.Equal(told ? [true] : [], raised);
    }

    [Fact]
    public void LinksAddedByHandTakeTheNextIndexAndClearingKeepsTheIndex()
    {
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();

        opener.AddItemMDLink(new ItemMD { BaseID = 7 });
        // A null position still takes index 1, so the links after it keep their numbers.
        opener.AddPosLink(null);
        opener.ClearItemMDLink();
        opener.AddTeamLink(5);

        // Clearing drops the item link but does not step the index back: item 0, position 1 and
        // team 2 make a count of 3.
        Assert.Equal(3, opener.LinkCount);
        Assert.False(opener.GetIsHaveItemLinks());
    }

    [Fact]
    public void ATeamLinkAsksToJoinOnlyWithTeamFindingOpen()
    {
        var socket = NetworkManager.Instance.gameSocket;
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();
        // The item takes index 0, which makes the team link index 1, the one opened below.
        opener.AddItemMDLink(new ItemMD { BaseID = 7 });
        opener.AddTeamLink(300);
        var unlocks = SystemOpenManager.Instance.openedSystems;
        var before = socket.QueuedRecords().Length;

        // With team finding locked, the tap must leave the queue as long as it was.
        opener.Open(1);
        Assert.Equal(before, socket.QueuedRecords().Length);

        unlocks[SystemOpenType.TeamFind] = new SystemItemData(SystemOpenType.TeamFind) { isOpen = true };
        try
        {
            opener.Open(1);
        }
        finally
        {
            unlocks.Remove(SystemOpenType.TeamFind);
        }

        // The slice from the earlier length leaves only what the second tap queued, so records
        // from before do not matter.
        var record = Assert.Single(socket.QueuedRecords()[before..]);
        var (serverType, method, cmd, bytes) = new ServerFrame(record.cmd, 0, record.bytes).ReadRpc();
        Assert.Equal(((byte)ServerType.ServerTypeSpace, "JoinTeamReq", 6504), (serverType, method, cmd));
        // The tag 08 is field 1 as a varint, and 300 is 2 × 128 + 44, written low group first: 44
        // with the continuation bit is ac, then 02.
        Assert.Equal("08 ac 02", Hex.Of(bytes));
    }

    [Theory]
    [InlineData(LinkOpener.HudStripSource)]
    [InlineData(0)]
    public void AnItemLinkWhoseTipsTheGameLacksSaysSoAndOpensNothing(int source)
    {
        // Releasing the module the constructor created leaves the rest of the setup alone, so its
        // absence is the only reason for the refusal.
        _modules.Manager.ReleaseModule(ModuleDef.Name.ItemTipsModule, null);
        var raised = TapAnItemLink(source);

        Assert.Equal(["system Not in this game"], ShownTexts.Take());
        Assert.Empty(TipsMessages());
        // Even a tap from the HUD strip raises no event when the tips cannot open.
        Assert.Empty(raised);
    }

    [Fact]
    public void ATeamLinkWhoseModuleTheGameLacksSaysSoAndSendsNothing()
    {
        _modules.Manager.ReleaseModule(ModuleDef.Name.TeamModule, null);
        // Team finding is unlocked so that the lock cannot be what stops the request; only the
        // released module can.
        Open(SystemOpenType.TeamFind);
        var socket = NetworkManager.Instance.gameSocket;
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();
        opener.AddTeamLink(300);
        var before = socket.QueuedRecords().Length;

        opener.Open(0);

        Assert.Equal(["system Not in this game"], ShownTexts.Take());
        Assert.Equal(before, socket.QueuedRecords().Length);
    }

    [Fact]
    public void AGuildLinkAppliesThroughTheRelayEvenWhenTheGameLacksAGuildModule()
    {
        // Unlike the item and team links, a guild link does not need its module: the application
        // goes out and no message is shown.
        _modules.Manager.ReleaseModule(ModuleDef.Name.GuildModule, null);
        Open(SystemOpenType.Guild);
        var socket = NetworkManager.Instance.gameSocket;
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();
        opener.AddGuildInfoLink(300);
        var before = socket.QueuedRecords().Length;

        opener.Open(0);

        Assert.Empty(ShownTexts.Take());
        var sent = Assert.Single(socket.QueuedRecords()[before..]);
        // The application travels inside a Client2CenterReq, which is sent unencrypted and carries
        // the inner message's name and bytes.
        Assert.Equal(((int)MsgIDEnum.Client2CenterReqID, false), (sent.cmd, sent.isEncrypt));
        var relay = Client2CenterReq.Parser.ParseFrom(sent.bytes);
        Assert.Equal("GuMgrApplyReq", relay.MsgName);
        // Field 1 is length-delimited here: 0a, a length of 02, then 300 as the varint ac 02.
        Assert.Equal("0a 02 ac 02", Hex.Of(relay.MsgData.ToByteArray()));
    }

    [Fact]
    public void ALineWithAnItemAPositionAndARecruitmentGivesLinksZeroOneAndTwo()
    {
        var recruit = new ChatExtraInfo { EType = Kind.TeamRecruit, TRecruit = new RecruitNtf { TeamName = "W", TeamID = 300 } };
        var place = new ChatExtraInfo
        {
            EType = Kind.Location,
            LocationInfo = new ChatLocationInfo { MapId = 10001, SpType = SpaceType.SpaceScene, Pos = new ProtoMsg.Vector3 { X = 4, Y = 0, Z = -12 } },
        };
        // The text has places for entries 0 and 1 only. The recruitment is entry 2 and has no [2],
        // so the label cannot show it, but the opener still keeps it.
        var notice = Notice("Found [0] near [1]", Item(7), place, recruit);
        var line = new SceneObject("Line");
        var label = line.AddComponent<Label>();
        var opener = line.AddComponent<LinkOpener>();
        opener.SetSource(LinkOpener.HudStripSource);
        label.Value = ExtraData.SrvToClientHud(notice);
        opener.SetLinks(notice);
        Open(SystemOpenType.TeamFind);
        var before = NetworkManager.Instance.gameSocket.QueuedRecords().Length;

        // The taps run in this order on purpose. The first position tap finds IsOpenItemTips false
        // and sends no close message; the flag is then set by hand, because the test's tips script
        // does not set it, and the same tap repeated sends OnCloseTips. Link 2 is the recruitment.
        opener.Open(0);
        opener.Open(1);
        GameManager.Instance.IsOpenItemTips = true;
        opener.Open(1);
        opener.Open(2);

        // The label shows the item and the position; the recruitment, which the text gives no place, comes after them.
        // The position closes the item tips only while they are open.
        Assert.Equal(2, label.LinkCount);
        Assert.Equal(3, opener.LinkCount);
        Assert.Equal(["OnOpenTipsWithItemMDList", "OnCloseTips"], TipsMessages());
        Assert.Equal(2, _walks.Count);
        // Both position taps ask for the same walk, with the entry's coordinates unchanged and a
        // range of 0.1.
        Assert.All(_walks, walk => Assert.Equal((10001, new System.Numerics.Vector3(4, 0, -12), 0.1f), walk));
        var joined = Assert.Single(NetworkManager.Instance.gameSocket.QueuedRecords()[before..]);
        Assert.Equal("JoinTeamReq", new ServerFrame(joined.cmd, 0, joined.bytes).ReadRpc().Method);
    }

    [Fact]
    public void APositionLinkToAnotherOpenWorldTeleportMapWalksAcrossMaps()
    {
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();
        // Map 10001 has IsCameraTeleport set in the constructor's table, which is what allows a
        // walk from another map.
        opener.AddPosLink(new ChatLocationInfo { MapId = 10001, SpType = SpaceType.SpaceScene, SpaceID = 77, Pos = new ProtoMsg.Vector3 { X = 1, Y = 2, Z = 3 } });

        opener.Open(0);

        // No map is loaded here, so map 10001 is another map, and its space does not matter.
        Assert.Equal([(10001, new System.Numerics.Vector3(1, 2, 3), 0.1f)], _walks);
        Assert.Empty(ShownTexts.Take());
    }

    [Fact]
    public void AnotherSpaceOfAMapThatIsNoCameraTeleportMapShowsTheContentsMessage2107()
    {
        var content = Path.Combine(ContentFolder.Path, "ConfigSources");
        var texts = LanguageSource.Read(File.ReadAllText(Path.Combine(content, "Language", "LanguageCN.json")));
        // This replaces the constructor's small language table with the content's own texts, so
        // the message is checked as the content words it.
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>(texts));
        // Single makes the test fail here if the key is missing or appears twice.
        var notInThisSpace = texts.Single(text => text.Key == "RetMsg_2107").Value;
        _bed.PutSource("RetMsg", File.ReadAllText(Path.Combine(content, "Tables", "RetMsg.json")));
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();
        // Map 10003 has a row, but its IsCameraTeleport is false, so the link to its space 5 is
        // answered with the message instead of a walk.
        opener.AddPosLink(new ChatLocationInfo { MapId = 10003, SpType = SpaceType.SpaceScene, SpaceID = 5, Pos = new ProtoMsg.Vector3() });

        opener.Open(0);

        Assert.Equal(["system " + notInThisSpace], ShownTexts.Take());
        // Checks that the text really speaks of a space, since the comparison above would also
        // pass for an unrelated text under the same key.
        Assert.Contains("空间", notInThisSpace, StringComparison.Ordinal);
        Assert.Empty(_walks);
        Assert.Empty(TipsMessages());
    }

    [Fact]
    public void AGuildLinkAppliesOnlyToAnotherGuildThanThePlayersOwn()
    {
        var data = new VitalSignData();
        data.Create(1, E_EntityType.Player, true);
        // The player's guild is read from this cached attribute, stored as serialised bytes. It
        // goes in after Create, which the code relies on to have made Attrs.
        data.Attrs!.CacheProtoMap("PlayerGuildInfo", new PlayerGuildInfo { GuildID = 40 }.ToByteArray());
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(1, E_EntityType.Player);
        unit.SetData(data);
        var player = new TestController(unit);
        player.Create(data, System.Numerics.Vector3.Zero);
        // The main player has to be set before the taps, as the opener compares the link's guild
        // with that player's guild 40.
        GameManager.Instance.M_MainPlayerCtrlBase = player;
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();
        opener.AddGuildInfoLink(40);
        opener.AddGuildInfoLink(41);
        Open(SystemOpenType.Guild);
        var before = Sent(MsgIDEnum.Client2CenterReqID);

        // Guild 40 is the player's own, so nothing is sent even though the guild system is
        // unlocked; guild 41 below adds exactly one request.
        opener.Open(0);
        Assert.Equal(before, Sent(MsgIDEnum.Client2CenterReqID));

        opener.Open(1);
        Assert.Equal(before + 1, Sent(MsgIDEnum.Client2CenterReqID));
        player.Release();
        unit.Release();
    }

    [Fact]
    public void ALockedGuildLinkShowsWhyTheGuildIsClosedAndAnOpenOneRelaysTheApplicationByName()
    {
        var unlocks = SystemOpenManager.Instance;
        // The manager words its refusal from a system's row, so the test adds one with a level and
        // a description, and removes it in the finally block.
        var row = new SystemItemData(SystemOpenType.Guild) { RoleLevel = 500, Desc = "Guild hall" };
        unlocks.systemItems.Add(row);
        var socket = NetworkManager.Instance.gameSocket;
        var opener = new SceneObject("Line").AddComponent<LinkOpener>();
        opener.AddGuildInfoLink(41);
        var before = socket.QueuedRecords().Length;
        try
        {
            opener.Open(0);
            var closed = unlocks.GetSystemNoOpenTips(SystemOpenType.Guild);
            // Without this check an empty reason would still match the shown text, and the test
            // would prove nothing.
            Assert.NotEqual(string.Empty, closed);
            Assert.Equal(["system " + closed], ShownTexts.Take());
            Assert.Equal(before, socket.QueuedRecords().Length);

            Open(SystemOpenType.Guild);
            opener.Open(0);
        }
        finally
        {
            unlocks.systemItems.Remove(row);
        }

        // The locked tap queued nothing, so the one record after the earlier length comes from the
        // second tap.
        var record = Assert.Single(socket.QueuedRecords()[before..]);
        Assert.Equal((int)MsgIDEnum.Client2CenterReqID, record.messageCmd);
        var relay = Client2CenterReq.Parser.ParseFrom(record.bytes);
        // The bytes are field 1 with a length of 01, then 29, which is 41 in hexadecimal.
        Assert.Equal(("GuMgrApplyReq", "0a 01 29"), (relay.MsgName, Hex.Of(relay.MsgData.ToByteArray())));
    }

    /// <summary>
    /// The same map and space can be walked with the flag false or with no row. Another open-world
    /// map needs the teleport flag. Another space of the same open-world map, without the flag,
    /// gives NotInThisSpace. A mirror that is not the player's own gives OtherMapKindFromOpenWorld,
    /// even from inside a mirror, and going from a mirror to the open world gives OtherMapKind.
    /// </summary>
    public static TheoryData<int, SpaceType, ulong, int, SpaceType, ulong, bool?, ChatWalkAnswer> Places => new()
    {
        // here (map, kind, space), there (map, kind, space), camera-teleport row → answer
        { 10001, SpaceType.SpaceScene, 1, 10001, SpaceType.SpaceScene, 1, false, ChatWalkAnswer.Walk },
        { 10001, SpaceType.SpaceScene, 1, 10001, SpaceType.SpaceScene, 2, false, ChatWalkAnswer.NotInThisSpace },
        { 10001, SpaceType.SpaceScene, 1, 10002, SpaceType.SpaceScene, 9, true, ChatWalkAnswer.Walk },
        { 10001, SpaceType.SpaceScene, 1, 20001, SpaceType.SpaceMirror, 1, true, ChatWalkAnswer.OtherMapKindFromOpenWorld },
        { 20001, SpaceType.SpaceMirror, 1, 10001, SpaceType.SpaceScene, 1, true, ChatWalkAnswer.OtherMapKind },
        { 20001, SpaceType.SpaceMirror, 4, 20001, SpaceType.SpaceMirror, 4, null, ChatWalkAnswer.Walk },
        { 20001, SpaceType.SpaceMirror, 4, 20001, SpaceType.SpaceMirror, 5, true, ChatWalkAnswer.OtherMapKindFromOpenWorld },
        { 20001, SpaceType.SpaceMirror, 4, 20002, SpaceType.SpaceMirror, 4, true, ChatWalkAnswer.OtherMapKindFromOpenWorld },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void APositionLinkIsWalkedOnlyWhereThePlayerMayGo(int mapId, SpaceType kind, ulong space, int toMap, SpaceType toKind, ulong toSpace, bool? teleport, ChatWalkAnswer answer)
    {
        var there = new ChatLocationInfo { MapId = toMap, SpType = toKind, SpaceID = toSpace };
        // A null flag means that the map has no row at all, which is a different case from a row
        // with the flag off.
        var row = teleport is { } flag ? new MapCfgData(toMap, "m", 1, toKind, "", "", 0, false, false, false, flag, false, "", 0, 0) : null;

        Assert.Equal(answer, ChatPositionCheck.Decide(mapId, kind, space, there, row));
    }
}
