/*
 * Receives the callbacks of a room battle and passes two outcomes on as events. OnGameBegin leads
 * to RoundBegin and OnRoundEnd to GameEnd, but those steps only log. The end that listeners hear
 * comes from OnGameEnd, or from OnGameExit for the main player.
 */
using SGF;

namespace Vexa.Client.World;

/// <summary>A room battle with rounds: its hooks log their names; the main player's death and the game's end reach the module.</summary>
public sealed class BattleZoneGame
{
    private const string LOG_TAG = "BattleZoneGame";

    /// <summary>
    /// Stays 0 until a caller sets it; OnPlayerDie and OnGameExit compare their player id with it.
    /// </summary>
    public uint m_mainPlayerId;

    public event Action? onMainPlayerDie;

    /// <summary>
    /// BattleZoneModule subscribes StopGame after Start returns, so an end raised within Start
    /// would not reach it.
    /// </summary>
    public event Action? onGameEnd;

    public bool IsTimelimited => true;

    public void Start(BattleZoneStartParam param)
    {
    }

    public void Stop()
    {
    }

    public void OnVKey(int vkey, float value)
    {
    }

    public void GameBegin() => Debuger.Log(LOG_TAG, "GameBegin()");

    public void GameExit() => Debuger.Log(LOG_TAG, "GameExit()");

    public void CreatePlayer() => Debuger.Log(LOG_TAG, "CreatePlayer()");

    public void RebornPlayer() => Debuger.Log(LOG_TAG, "RebornPlayer()");

    public void RoundBegin() => Debuger.Log(LOG_TAG, "RoundBegin()");

    public void RoundEnd() => Debuger.Log(LOG_TAG, "RoundEnd()");

    public void GameEnd() => Debuger.Log(LOG_TAG, "GameEnd()");

    public void OnGameBegin(int value)
    {
        Debuger.Log(LOG_TAG, "OnGameBegin()");
        RoundBegin();
    }

    public void OnRoundEnd(int value)
    {
        Debuger.Log(LOG_TAG, "OnRoundEnd()");
        GameEnd();
    }

    public void CheckTimeEnd() => RoundEnd();

    public int GetRemainTime() => 0;

    public int GetElapsedTime() => 0;

    public void OnPlayerDie(uint playerId)
    {
        if (playerId != m_mainPlayerId)
        {
            return;
        }

        // A death with no subscriber is logged as an error, whereas a game end without one passes
        // silently.
        if (onMainPlayerDie is { } die)
        {
            die();
        }
        else
        {
            Debuger.LogError(LOG_TAG, "OnPlayerDie() onMainPlayerDie == null!");
        }
    }

    public void OnGameExit(uint playerId)
    {
        if (playerId == m_mainPlayerId)
        {
            onGameEnd?.Invoke();
        }
    }

    public void OnGameEnd(int reason) => onGameEnd?.Invoke();
}
