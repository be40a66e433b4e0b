/*
 * Feeds quick-time offers to a QTEModule as network messages and watches which game it runs. Offer
 * builds the notice, Deliver passes it through the NetworkManager's queue, and the module looks up
 * the game type by the offer's kind and leaves the new game in m_RunningGame. Stepping the host's
 * frames then shows whether that game is ticked.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Tests.World.Manager;
using VexaProject.Module;

namespace Vexa.Client.Tests.Modules;

/// <summary>The life-skill quick-time module: the server's offer makes and starts a game, which is ticked while it asks.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class QTEModuleTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly QTEModule _module = new();

    public QTEModuleTests()
    {
        // Kind 3 is added for these tests, so that there is a game which asks for ticks; kind 1 is
        // the module's own capture game, and kind 2 has no entry.
        _module.QTE_Games[3] = typeof(TickingGame);
        _module.Create(null);
    }

    public void Dispose()
    {
        _module.Release();
        _bed.Dispose();
    }

    [Fact]
    public void A_capture_offer_starts_a_capture_game_with_the_offer_that_is_never_ticked()
    {
        var rare = new BaseData();
        rare.Data.Add(9001, 2);

        Offer(1, "tok-1", rare, 1_700_000_000);

        var game = Assert.IsType<QTE_CaptureNNQ>(_module.m_RunningGame);
        Assert.Equal((1, "tok-1", 1_700_000_000L, false, false), (game.GameID, game.Token, game.EndTime, game.IsWin, game.NeedTick));
        Assert.Equal(2, game.RareItem!.Data[9001]);
    }

    [Fact]
    public void An_offer_of_an_unknown_kind_leaves_the_running_game()
    {
        Offer(1, "tok-1");
        var running = _module.m_RunningGame;

        // With no game type for kind 2, the offer must neither clear nor replace the game that
        // runs.
        Offer(2, "tok-2");

        Assert.Same(running, _module.m_RunningGame);
    }

    [Fact]
    public void A_game_that_asks_for_ticks_is_ticked_each_frame_until_it_is_won_and_a_new_offer_replaces_it()
    {
        Offer(3, "tok-3");
        var game = Assert.IsType<TickingGame>(_module.m_RunningGame);

        _bed.Base.Host.RunFrames(3);
        // The count so far is the base for the comparison, so the test does not depend on which
        // frame brings the first tick.
        var ticked = game.Ticks;
        _bed.Base.Host.RunFrames(2);
        Assert.Equal(ticked + 2, game.Ticks);
        // Winning stops the ticks although NeedTick is still true: two more frames leave the count
        // at ticked + 2.
        game.IsWin = true;
        _bed.Base.Host.RunFrames(2);
        Assert.Equal(ticked + 2, game.Ticks);

        Offer(3, "tok-4");
        Assert.NotSame(game, _module.m_RunningGame);
        Assert.Equal("tok-4", _module.m_RunningGame!.Token);
    }

    [Fact]
    public void A_released_module_hears_no_offer()
    {
        _module.Release();

        Offer(1, "tok-1");

        Assert.Null(_module.m_RunningGame);
        // Created again so that the release in Dispose has a live module to release.
        _module.Create(null);
    }

    private static void Offer(int kind, string token, BaseData? rare = null, long end = 0) =>
        Deliver(new LifeSkillQTEInfoNtf { QTEItem = new LifeSkillQTEItemInfo { QTEId = kind, QTEToken = token, RareItem = rare, EndTime = end } });

    private static void Deliver(IMessage message)
    {
        // The queue is unlocked first, so that OnMyUpdate hands the message out at once and its
        // handlers have run when this method returns.
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData
        {
            messageCmd = (int)MsgIDEnum.LifeSkillQTEInfoNtfID, data = message, messageName = nameof(MsgIDEnum.LifeSkillQTEInfoNtfID),
        });
        NetworkManager.Instance.OnMyUpdate();
    }

    private sealed class TickingGame : BaseQTEGame
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// The module reads NeedTick after starting the game, so asking for ticks here is early
        /// enough.
        /// </summary>
        public override void OnGamePlay() => NeedTick = true;

        public override void OnGameEnd()
        {
        }

        public override void OnGameTick() => Ticks++;
    }
}
