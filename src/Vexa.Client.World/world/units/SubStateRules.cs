/*
 * Decides state changes by number: a request normally wins when its command number is above that
 * of the current sub-state. Listed exceptions let idle, wander and move requests replace certain
 * states regardless of that order. Commands are cast straight to sub-states, so the two enums must
 * keep matching numbers.
 */
namespace Vexa.Client.World;

/// <summary>Which sub-state a state request leads to from the current one, for a battle mix tag.</summary>
public static class SubStateRules
{
    /// <summary>The target of the request; equal to <paramref name="cur"/> when nothing changes.</summary>
    public static E_ULayerSubState Next(E_ULayerSubState cur, GameKeyCommand command, E_ClentMainPlayerState tag)
    {
        var c = (int)command;
        var t = (int)tag;
        switch (command)
        {
            case GameKeyCommand.None or GameKeyCommand.FaceTo or GameKeyCommand.SkillCancelCommand:
                return cur;
            case GameKeyCommand.StandBy:
                // Idle gives way to StandBy whatever the numbers say; other states do so when they
                // are lower.
                return cur == E_ULayerSubState.Idle || (int)cur < c ? E_ULayerSubState.StandBy : cur;
            case GameKeyCommand.Idle or GameKeyCommand.BattleIdle:
                if (cur is E_ULayerSubState.Idle or E_ULayerSubState.BattleIdle or E_ULayerSubState.SingleMoving or E_ULayerSubState.BattleMoving
                    or E_ULayerSubState.Hurt or E_ULayerSubState.WeaponRetractionIdle or E_ULayerSubState.WeaponRetractionMoving)
                {
                    // The tag's number is an offset from Idle: 0 gives Idle itself, 1 the
                    // sub-state numbered right after it.
                    return (E_ULayerSubState)((int)E_ULayerSubState.Idle + t);
                }

                return Higher(cur, c);
            case GameKeyCommand.Hurt:
                return Higher(cur, c);
            case GameKeyCommand.WanderCommand:
                if (cur is E_ULayerSubState.Idle or E_ULayerSubState.BattleIdle or E_ULayerSubState.SingleMoving or E_ULayerSubState.BattleMoving)
                {
                    return E_ULayerSubState.WanderMoving;
                }

                return Higher(cur, c);
            case GameKeyCommand.MoveCommand or GameKeyCommand.BattleMoveCommand:
                if (cur is E_ULayerSubState.Idle or E_ULayerSubState.BattleIdle or E_ULayerSubState.SingleMoving or E_ULayerSubState.BattleMoving
                    or E_ULayerSubState.WeaponRetractionIdle or E_ULayerSubState.WeaponRetractionMoving)
                {
                    // Same offset scheme, counted from SingleMoving. Hurt is missing from this
                    // list, so a hurt unit moves only if the command's number is higher.
                    return (E_ULayerSubState)((int)E_ULayerSubState.SingleMoving + t);
                }

                return Higher(cur, c);
            default:
                // EndKnockDown yields to any command that reaches this branch, even a lower one.
                return cur == E_ULayerSubState.EndKnockDown ? (E_ULayerSubState)c : Higher(cur, c);
        }
    }

    /// <summary>
    /// On equal numbers the current state stays, so repeating a request changes nothing.
    /// </summary>
    private static E_ULayerSubState Higher(E_ULayerSubState cur, int command) => (int)cur < command ? (E_ULayerSubState)command : cur;
}
