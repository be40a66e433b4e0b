/*
 * Hands a guild-boss rank notice straight to a world page and checks that it raises one tip, keeps
 * no reward and leaves the reward button off. The constructor puts the boss map into the shared
 * GameManager and builds the page by hand, so no layout content is loaded. Dispose puts the
 * earlier map back, because GameManager outlives the test.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The world page's answer to a guild-boss rank result.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GuildBossRewardTipTests : IDisposable
{
    private const int BossMap = 10001;

    private readonly ManagerBed _bed = new();
    private readonly SystemMessageRecorder _tips = new();
    /// <summary>
    /// Read by a field initializer, which runs before the constructor body replaces the map.
    /// </summary>
    private readonly GameMap? _previousMap = GameManager.Instance.m_map;
    private readonly VexaWorldPage _page;

    public GuildBossRewardTipTests()
    {
        _bed.Base.PutSampleTables();
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = BossMap } };
        _page = new SceneObject("VexaWorld/VexaWorldPage").AddComponent<VexaWorldPage>();
        _page.OnPanelCreated();
        _page.gveBossRewardBtn = new SceneObject("BtnGVEBossReward");
        _page.gveBossRewardBtn.SetActive(false);
    }

    public void Dispose()
    {
        // The button was made without a parent, so destroying the page would not take it along.
        SceneObject.DestroyImmediate(_page.gveBossRewardBtn);
        SceneObject.DestroyImmediate(_page.SceneObject);
        GameManager.Instance.m_map = _previousMap;
        _tips.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void A_rank_result_that_comes_without_its_reward_still_tells_the_rank_and_keeps_nothing()
    {
        var notice = new GVEBossRewardNtf { Index = 900, State = BossRewardState.BrsInRank, Rank = 3 };
        // The notice names the map the player is on, 10001, and carries no reward.
        notice.Maps.Add(BossMap);

        _page.OnGVEBossRewardNtf(new MessageHandleData { data = notice, messageCmd = (int)MsgIDEnum.GVEBossRewardNtfID });

        Assert.Equal([CRetMsgEnum.Tips_GVE_01], _tips.ClientMessages);
        Assert.Empty(_page.GVEBossRewards);
        Assert.False(_page.gveBossRewardBtn!.ActiveSelf);
    }
}
