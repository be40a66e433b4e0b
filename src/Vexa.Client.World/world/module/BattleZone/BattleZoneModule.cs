using Vexa.Client.Framework;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>
/// A room battle outside the open world: showing the module opens a room; the room's game start starts a game, whose
/// end stops it and cancels the ready state. The module has no module id, so nothing in the game creates it.
/// </summary>
public sealed class BattleZoneModule : BusinessModule
{
    private BattleZoneGame? m_game;
    private BattleZoneRoom? m_room;

    public BattleZoneRoom? GetRoom() => m_room;

    public BattleZoneGame? GetGame() => m_game;

    public void OpenRoom()
    {
        m_room = new BattleZoneRoom();
        m_room.Create();
        m_room.onNotifyGameStart += StartGame;
    }

    public void CloseRoom()
    {
        m_room?.Release();
        m_room = null;
        GameManager.Instance.GoBackPage();
    }

    public void StartGame(BattleZoneStartParam param)
    {
        m_game = new BattleZoneGame();
        m_game.Start(param);
        m_game.onGameEnd += StopGame;
    }

    public void StopGame()
    {
        if (m_game is { } game)
        {
            game.Stop();
            m_game = null;
        }

        m_room?.CancelReady();
    }

    public void StartLocalTest()
    {
    }

    protected override void Show(object? arg)
    {
        base.Show(arg);
        OpenRoom();
    }
}
