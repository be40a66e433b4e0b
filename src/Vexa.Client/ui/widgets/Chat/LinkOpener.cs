using System.Globalization;
using Frame;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Text;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.UI;

/// <summary>
/// Opens the links of a chat line's label. Chat links carry no id, so each is kept by its position among the
/// label's links: whoever fills the opener adds the links in the order the text shows them. A tap path-finds to
/// a position, opens item tips, asks to join a team or applies to a guild; only these kinds are acted on.
/// </summary>
[TemplateComponent]
public sealed class LinkOpener : Component, IPointerClickHandler, IItemLinkHolder
{
    /// <summary>The source of a HUD chat-strip line, where a tap beside the links opens the chat window.</summary>
    public const int HudStripSource = 1;

    private readonly Dictionary<int, ChatLocationInfo?> posLinks = [];
    private readonly Dictionary<int, List<ItemMD>> itemLinks = [];
    private readonly Dictionary<int, List<ItemMD>> itemMdLinks = [];
    private readonly Dictionary<int, ulong> teamLinks = [];
    private readonly Dictionary<int, ulong> guildLinks = [];
    private int index;
    private int source;

    /// <summary>The number of links added; when filled by <see cref="SetLinks"/>, the label's link tags come first.</summary>
    public int LinkCount => index;

    public void SetSource(int value) => source = value;

    /// <summary>
    /// Adds the links of a notice's line. The link tags the line shows, as the renderer of this opener's display
    /// (the HUD strip's for source 1, the chat window's otherwise) writes them, take the first indices, so a tap on
    /// the label opens what it shows; entries whose row is missing, or that the line drops, get no link. The entries
    /// the line has no placeholder for follow, in record order, as the chat screens may show them beside the line.
    /// </summary>
    public void SetLinks(ChatMsgNotice notice)
    {
        if (ChatExtraContent.Read(notice.SendData) is not { } record)
        {
            return;
        }

        var shown = new List<ChatExtraInfo>();
        var unplaced = new List<ChatExtraInfo>();
        if (source == HudStripSource)
        {
            ExtraData.SrvToClientHud(notice, shown, unplaced);
        }
        else
        {
            ExtraData.GetClientStr(notice.Data, record, shown, unplaced);
        }

        foreach (var entry in shown.Concat(unplaced))
        {
            AddEntryLink(entry);
        }
    }

    public void AddPosLink(ChatLocationInfo? location) => posLinks[index++] = location;

    public void AddItemLink(List<ItemMD> items) => itemLinks[index++] = items;

    public void AddItemMDLink(List<ItemMD> items) => itemMdLinks[index++] = items;

    public void AddItemMDLink(ItemMD item) => AddItemMDLink([item]);

    /// <summary>Forgets the item-record links; the next link still takes the next index.</summary>
    public void ClearItemMDLink() => itemMdLinks.Clear();

    public void AddTeamLink(ulong teamId) => teamLinks[index++] = teamId;

    public void AddGuildInfoLink(ulong guildId) => guildLinks[index++] = guildId;

    public void ClearGuildInfoLink() => guildLinks.Clear();

    public bool GetIsHaveItemLinks() => itemLinks.Count > 0 || itemMdLinks.Count > 0;

    public void OnPointerClick(PointerEventData eventData)
    {
        var link = SceneObject.GetComponent<Label>()?.FindLinkIndex(eventData.Position) ?? -1;
        if (link < 0)
        {
            if (source == HudStripSource)
            {
                ModuleManager.Instance.SendMessage(ChatModuleScript.Id, ChatModuleScript.OnOpenChatWindowShow, [true]);
            }

            return;
        }

        Open(link);
    }

    /// <summary>Acts on the link at that position among the label's links; a position without a link does nothing.</summary>
    public void Open(int link)
    {
        if (posLinks.TryGetValue(link, out var location))
        {
            OpenPosition(location);
        }
        else if (itemLinks.TryGetValue(link, out var items) || itemMdLinks.TryGetValue(link, out items))
        {
            OpenItems(items);
        }
        else if (teamLinks.TryGetValue(link, out var teamId))
        {
            JoinTeam(teamId);
        }
        else if (guildLinks.TryGetValue(link, out var guildId))
        {
            ApplyToGuild(guildId);
        }
    }

    private void AddEntryLink(ChatExtraInfo entry)
    {
        switch (entry.EType)
        {
            case Kind.Equip:
                AddItemLink([.. entry.EquipData]);
                break;
            case Kind.Location when entry.LocationInfo is not null:
                AddPosLink(entry.LocationInfo);
                break;
            case Kind.TeamRecruit when entry.TRecruit is not null:
                AddTeamLink(entry.TRecruit.TeamID);
                break;
            case Kind.GuildCreate:
                AddGuildInfoLink(entry.GuildID);
                break;
        }
    }

    private static void OpenPosition(ChatLocationInfo? location)
    {
        if (location is not null && !ChatPositionCheck.TryWalkTo(location))
        {
            return;
        }

        // The position closes the tips that are open on screen.
        var modules = ModuleManager.Instance;
        if (Vexa.Client.World.GameManager.Instance.IsOpenItemTips)
        {
            modules.SendMessage(ItemTipsModuleScript.Id, ItemTipsModuleScript.OnCloseTips, null);
        }

        if (Vexa.Client.World.GameManager.Instance.IsOpenFuncTips)
        {
            modules.SendMessage(FuncTipsModuleScript.Id, FuncTipsModuleScript.OnCloseTips, null);
        }
    }

    private void OpenItems(List<ItemMD> items)
    {
        // The tips are the item-tips module's: without its script the tap would show nothing, so it says so.
        if (AbsentModuleButtons.IsAbsent(ModuleDef.Name.ItemTipsModule))
        {
            AbsentModuleButtons.ShowTip();
            return;
        }

        ModuleManager.Instance.SendMessage(ItemTipsModuleScript.Id, ItemTipsModuleScript.OnOpenTipsWithItemMDList, [new List<ItemMD>(items), Transform]);
        if (source == HudStripSource)
        {
            GlobalEvent.OnChatHudShowTipsEvent.Invoke(true);
        }
    }

    private static void JoinTeam(ulong teamId)
    {
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "队伍id：{0}", teamId));
        // Teams are the team module's: without its script nothing would answer the request, so the tap says so.
        if (AbsentModuleButtons.IsAbsent(ModuleDef.Name.TeamModule))
        {
            AbsentModuleButtons.ShowTip();
            return;
        }

        if (!SystemIsOpenOrTell(SystemOpenType.TeamFind))
        {
            return;
        }

        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeSpace, new JoinTeamReq { TeamID = teamId });
    }

    private static void ApplyToGuild(ulong guildId)
    {
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "公会id：{0}", guildId));
        // The application goes to the server whether or not a guild script runs: nothing here waits for its reply.
        // The player's own guild needs no application.
        if (!SystemIsOpenOrTell(SystemOpenType.Guild) || BusinessManager.Instance.GetGuildID() == guildId)
        {
            return;
        }

        NetworkManager.Instance.gameSocket.SendClient2CenterMsg(new GuMgrApplyReq { GuildID = { guildId } });
    }

    // A system not open yet answers with what its unlock still needs, and nothing is sent.
    private static bool SystemIsOpenOrTell(SystemOpenType system)
    {
        var unlocks = SystemOpenManager.Instance;
        if (unlocks.SystemIsOpen(system))
        {
            return true;
        }

        Util.ShowSystemMessage(unlocks.GetSystemNoOpenTips(system));
        return false;
    }
}
