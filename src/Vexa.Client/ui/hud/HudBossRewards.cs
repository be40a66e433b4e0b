/*
 * Collects boss reward notices from the network and lights a HUD badge for each of two reward
 * groups until a global clear event empties that group. Find looks up the badges and wires their
 * clicks, Bind subscribes to the messages and clear events, and Unbind undoes Bind. Guild-boss
 * notices pile up in a list, while the guild-noon pair keeps just the latest of each kind. Run
 * Find before Bind, because a notice arriving earlier is stored but has no badge to light.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>The boss rewards the HUD badges: the guild-boss rank rewards and the guild-noon personal and guild rewards.</summary>
internal sealed class HudBossRewards
{
    public const string GveRewardsWidgetPath = "Event/GVEBossRewardsWidget";
    public const string GngRewardsWidgetPath = "Event/AfternoonGveFinishWidget";

    /// <summary>
    /// Passed with the handlers on both registration and removal, so it must stay the same object
    /// between Bind and Unbind.
    /// </summary>
    private readonly object _owner;
    private readonly Action<bool> _onClearGve;
    private readonly Action<bool> _onClearGng;
    private readonly MessageHandle _onGveReward;
    private readonly MessageHandle _onGngPersonReward;
    private readonly MessageHandle _onGngGuildReward;

    /// <param name="owner">The subscriber the reward handlers are registered under.</param>
    public HudBossRewards(object owner)
    {
        _owner = owner;
        _onClearGve = ClearGve;
        _onClearGng = ClearGng;
        _onGveReward = OnGveReward;
        // Replaces the earlier personal reward and leaves the guild one alone; the two notices may
        // come in either order and share one badge.
        _onGngPersonReward = data =>
        {
            GngPersonReward = data.data as GNGPersonRewardNtf;
            GngButton?.SetActive(true);
        };
        _onGngGuildReward = data =>
        {
            GngGuildReward = data.data as GNGGuildRewardNtf;
            GngButton?.SetActive(true);
        };
    }

    public SceneObject? GveButton { get; set; }

    public SceneObject? GngButton { get; set; }

    public List<GVEBossRewardNtf> GveRewards { get; } = [];

    /// <summary>The two badges of the bottom row: hidden until a reward arrives, each opening the widget of its rewards.</summary>
    public void Find(Transform? row)
    {
        // Each call adds click listeners, so run it once for a given row.
        GveButton = Badge(row, "BtnGVEBossReward", OpenGveRewards);
        GngButton = Badge(row, "BtnGNGBossReward", OpenGngRewards);
    }

    /// <summary>The guild-boss rank rewards received since the last clear.</summary>
    public void OpenGveRewards() => UIManager.Instance.OpenWidgetAsync(GveRewardsWidgetPath, arg: GveRewards);

    /// <summary>The last guild-noon personal and guild rewards; either may be missing.</summary>
    public void OpenGngRewards() => UIManager.Instance.OpenWidgetAsync(GngRewardsWidgetPath, arg: new object?[] { GngPersonReward, GngGuildReward });

    /// <summary>
    /// A null row or a missing child gives null, and the callers' null-conditional calls then do
    /// nothing, so a layout without the badge still works.
    /// </summary>
    private static SceneObject? Badge(Transform? row, string path, Action onClick)
    {
        var badge = row?.Find(path)?.SceneObject;
        badge?.GetComponent<Button>()?.OnClick.AddListener(onClick);
        badge?.SetActive(false);
        return badge;
    }

    public GNGPersonRewardNtf? GngPersonReward { get; private set; }

    public GNGGuildRewardNtf? GngGuildReward { get; private set; }

    /// <summary>A rank reward with items lights the badge; the player in the boss's map hears the rank, and an out-of-rank result its reason.</summary>
    public void OnGveReward(MessageHandleData data)
    {
        if (data.data is not GVEBossRewardNtf notice)
        {
            return;
        }

        // A boss without a config row gets an empty name, so the message still appears.
        string boss = LocalDataManager.Instance.GetMonsterDataCell(notice.Index)?.Name ?? string.Empty;
        switch (notice.State)
        {
            case BossRewardState.BrsInRank:
                // Governs the list and badge only; the rank message below does not depend on it.
                if (notice.HasRewardToKeep)
                {
                    GveRewards.Add(notice);
                    GveButton?.SetActive(true);
                }

                int map = GameManager.Instance.GetCurMapId();
                // With Maps holding 3 and 7, a player in map 7 sees the rank message and one in
                // map 5 does not, though the badge lights for both if there is a reward to keep.
                foreach (var rewardMap in notice.Maps)
                {
                    if (rewardMap == map)
                    {
                        Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_GVE_01, boss, notice.Rank);
                    }
                }

                break;
            case BossRewardState.BrsOutRank:
                // Unlike the in-rank case, the three failure messages appear whichever map the
                // player is in.
                Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_GVE_02, boss, notice.Rank);
                break;
            case BossRewardState.BrsOutHurt:
                Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_GVE_03, boss);
                break;
            case BossRewardState.BrsNoGuild:
                Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_GVE_04, boss);
                break;
        }
    }

    /// <summary>
    /// The parameter is there to fit the event's delegate type; either value clears.
    /// </summary>
    public void ClearGve(bool unused)
    {
        GveRewards.Clear();
        GveButton?.SetActive(false);
    }

    /// <summary>
    /// Drops both rewards together because the one badge stands for the pair.
    /// </summary>
    public void ClearGng(bool unused)
    {
        GngPersonReward = null;
        GngGuildReward = null;
        GngButton?.SetActive(false);
    }

    public void Bind()
    {
        GlobalEvent.OnClearGVEBossReward.AddListener(_onClearGve);
        GlobalEvent.OnClearGNGBossReward.AddListener(_onClearGng);
        var net = NetworkManager.Instance;
        net.OnDirectMessage(MsgIDEnum.GVEBossRewardNtfID, _onGveReward, _owner);
        net.OnDirectMessage(MsgIDEnum.GNGPersonRewardNtfID, _onGngPersonReward, _owner);
        net.OnDirectMessage(MsgIDEnum.GNGGuildRewardNtfID, _onGngGuildReward, _owner);
    }

    /// <summary>
    /// Mirrors Bind with the same delegates and owner; a subscription added there needs its removal
    /// here, or the handler would outlive the page. Rewards already stored are kept.
    /// </summary>
    public void Unbind()
    {
        GlobalEvent.OnClearGVEBossReward.RemoveListener(_onClearGve);
        GlobalEvent.OnClearGNGBossReward.RemoveListener(_onClearGng);
        var net = NetworkManager.Instance;
        net.OffDirectMessage(MsgIDEnum.GVEBossRewardNtfID, _onGveReward, _owner);
        net.OffDirectMessage(MsgIDEnum.GNGPersonRewardNtfID, _onGngPersonReward, _owner);
        net.OffDirectMessage(MsgIDEnum.GNGGuildRewardNtfID, _onGngGuildReward, _owner);
    }
}
