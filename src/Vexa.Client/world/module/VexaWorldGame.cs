using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// The running world: owns the world's fixed step while it runs. Each step advances a frame index that cycles
/// 0 to 31 and hands it to the world step.
/// </summary>
public sealed class VexaWorldGame
{
    /// <summary>The world's logic assumes this fixed step.</summary>
    public const float FixedStepSeconds = 1f / 30f;

    private const string LOG_TAG = "VexaWorldGame";
    private readonly Action<int> _worldStep;
    private bool _running;

    /// <param name="worldStep">The world entity manager's step, called with each step's frame index.</param>
    public VexaWorldGame(Action<int> worldStep) => _worldStep = worldStep;

    /// <summary>The frame index of the last fixed step, 0 to 31; 0 when the game is created.</summary>
    public byte FrameIndex { get; private set; }

    public ulong mainPlayerId { get; private set; }

    public event Action? onGameEnd;

    public bool IsRunning => _running;

    public void Start(VexaWorldStartParam param)
    {
        mainPlayerId = param.MainPlayerEnityId;
        if (_running)
        {
            return;
        }

        _running = true;
        MonoHelper.AddFixedUpdateListener(OnFixedUpdate, E_ModuleType.CommonService, E_Priority.Middle);
        GameBegin();
    }

    /// <summary>Tears the game down: no fixed-step work of it runs afterwards.</summary>
    public void GameRestart()
    {
        if (!_running)
        {
            return;
        }

        _running = false;
        Vexa.Client.UI.CombatInputHooks.ReleaseController();
        MonoHelper.RemoveFixedUpdateListener(OnFixedUpdate, E_ModuleType.CommonService, E_Priority.Middle);
        onGameEnd = null;
        mainPlayerId = 0;
    }

    /// <summary>The world has started: the mobile controller comes up over it.</summary>
    public void GameBegin()
    {
        Debuger.Log(LOG_TAG, "GameBegin()");
        Vexa.Client.UI.CombatInputHooks.CreateController();
    }

    /// <summary>Raises the game-end event when anyone listens.</summary>
    public void OnGameEnd(int reason) => onGameEnd?.Invoke();

    /// <summary>The time into the current 32-step cycle, in seconds: the frame index times the fixed step.</summary>
    public float GetElapsedTime() => FrameIndex * FixedStepSeconds;

    /// <summary>One fixed step: 0 after 30 and above, else one more; then the world step with it.</summary>
    public void OnFixedUpdate()
    {
        FrameIndex = FrameIndex > 30 ? (byte)0 : (byte)(FrameIndex + 1);
        _worldStep(FrameIndex);
    }
}
