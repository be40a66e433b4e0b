using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>Feeds the main player's battle state to the audio middleware as the global parameter it names: Normal 0, Battle 1.</summary>
[TemplateComponent]
public sealed class BattleMusicParam : Component
{
    /// <summary>The name of the real-time parameter set.</summary>
    public string RTPC_controller = string.Empty;

    private Action<E_PlayerStateForMusic>? _listener;

    protected override void OnCreate() => GlobalEvent.onMainPlayerChanageBattleState.AddListener(_listener ??= OnBattleStateChanged);

    protected override void OnDestroy()
    {
        if (_listener is not null)
        {
            GlobalEvent.onMainPlayerChanageBattleState.RemoveListener(_listener);
        }
    }

    private void OnBattleStateChanged(E_PlayerStateForMusic state)
    {
        if (RTPC_controller.Length > 0)
        {
            AudioEvents.SetParameter(RTPC_controller, (float)state);
        }
    }
}
