using System.Globalization;
using SGF;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Views;

/// <summary>
/// One state of a unit's animation state machine: it holds one clip transition and plays it when entered, tells its
/// listeners when it starts and ends, decides by priority whether it may be left, and when a clip played once ends
/// it runs the requester's end callback and either sends the machine back to its default state or stays on the last
/// frame.
/// </summary>
[TemplateComponent]
public class VitalState : StateBehaviour, IAnimationState
{
    /// <summary>The sound event name of animation events; the animation assets use the same name.</summary>
    public const string PlayBankAudioEventName = "PlayBankAudioEvent";

    public ChangeStateConditions ChangeCond;

    /// <summary>Set on the template, never by code.</summary>
    public Priority _Priority;

    public VitalStateChanged? OnVitalStateChanged;

    /// <summary>Raised with 0 each time the state named "Idle" is entered.</summary>
    public Action<int>? IdleState;

    /// <summary>The requester's end callback for the clip held now; called at most once.</summary>
    public Action? ActionEndState;

    /// <summary>The template's clip, used when the transition holds none at entry.</summary>
    public AnimationClip? _Animation;

    public ClipTransition _clipTransition = new() { NormalizedStartTime = 0f };

    /// <summary>Speed of the whole animation player while this state plays.</summary>
    public float speed = 1f;

    /// <summary>The next entry restarts the clip even when the player plays it already.</summary>
    public bool isNeedPlayFromStart;

    /// <summary>Cross-fade into the state in milliseconds; −1 when not given.</summary>
    public float FadeTimeMilSeconds = -1f;

    /// <summary>The cross-fade used when none is given, as a fraction of the clip's length.</summary>
    public float DefFadeTime = 0.15f;

    /// <summary>The animation player's state that plays this state's clip, or null.</summary>
    public AnimationPlayerState? CurState;

    /// <summary>Suppresses the return to the default state once; cleared at exit.</summary>
    public bool ForbidRset2IdleOnEnd;

    private I_VVitalAnim? _Character;
    private E_ULayerSubState _AnimState;
    private bool _IsBacktrackDefault = true;

    public enum Priority
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    public I_VVitalAnim? Character
    {
        get => _Character;
        set => _Character = value;
    }

    public E_ULayerSubState AnimState
    {
        get => _AnimState;
        set => _AnimState = value;
    }

    /// <summary>True: a clip played once returns to the default state at its end; false keeps the last frame at the next entry.</summary>
    public bool IsBacktrackDefault
    {
        get => _IsBacktrackDefault;
        set => _IsBacktrackDefault = value;
    }

    public AnimationClip? Clip => _clipTransition.Clip;

    public bool HasClip => Clip is not null;

    /// <summary>Raised when the state is left (its clip ended or another state took over).</summary>
    public event Action? StateChanged;

    /// <summary>The clip's length in seconds.</summary>
    public float ClipDuration => _clipTransition.MaximumDuration;

    public float NormalizedStartTime => float.IsFinite(_clipTransition.NormalizedStartTime) ? _clipTransition.NormalizedStartTime : 0f;

    /// <summary>The key under which the animation player keeps the state of this transition's clip.</summary>
    public string? Key => _clipTransition.Key;

    /// <summary>A state may be left only for one of equal or higher priority.</summary>
    public override bool CanExitState => _Character?.StateMachine.NextState is not { } next || next._Priority >= _Priority;

    public void SetClip(AnimationClip? clip, float startTimeMs)
    {
        _clipTransition.Clip = clip;
        SetStartTimeMs(startTimeMs);
    }

    public void SetStartTimeMs(float milliseconds) => SetStartTime(milliseconds / 1000f);

    public void SetStartTime(float seconds)
    {
        float duration = _clipTransition.MaximumDuration;
        _clipTransition.NormalizedStartTime = duration > 0f ? seconds / duration : 0f;
    }

    public void SetCurNormalizedStartTime(float normalized) => _clipTransition.NormalizedStartTime = normalized;

    /// <summary>The playing state's time in seconds, or 0.</summary>
    public float GetCurStateTime() => CurState?.Time ?? 0f;

    public void SetStateDefaultFadeTime(E_ULayerSubState subState) => FadeTimeMilSeconds = GetStateEnterTime(subState);

    /// <summary>The fade given by the request, else the enter-time table's for the sub-state's group; −1 without a row.</summary>
    public float GetStateEnterTime(E_ULayerSubState subState)
    {
        if (FadeTimeMilSeconds != -1f)
        {
            return FadeTimeMilSeconds;
        }

        var row = LocalDataManager.Instance.GetAnimStateEnterTimeDataCell(EnterTimeName(subState));
        return row is null ? -1f : row.StatrEnterTime;
    }

    private string EnterTimeName(E_ULayerSubState subState) => subState switch
    {
        E_ULayerSubState.Idle or E_ULayerSubState.BattleIdle or E_ULayerSubState.WeaponRetractionIdle or E_ULayerSubState.WeakNess
            or E_ULayerSubState.InterAction1 or E_ULayerSubState.InterAction2 or E_ULayerSubState.Hurt or E_ULayerSubState.WanderMoving
            or E_ULayerSubState.SingleMoving or E_ULayerSubState.BattleMoving or E_ULayerSubState.WeaponRetractionMoving => subState.ToString(),
        E_ULayerSubState.BeingControl or E_ULayerSubState.BegineKnockDown or E_ULayerSubState.KnockDown or E_ULayerSubState.EndKnockDown
            or E_ULayerSubState.Deading => "Deading",
        E_ULayerSubState.IsSonscious or E_ULayerSubState.Skill_Common1 or E_ULayerSubState.Skill_Common2 => "Skill",
        _ => SceneObject.Name,
    };

    /// <summary>Animation events: only the bank-sound event does something.</summary>
    public void PlayAnimEvent(string functionName, string? parameter)
    {
        if (functionName == PlayBankAudioEventName)
        {
            PlayBankAudioEvent(parameter);
        }
    }

    /// <summary>Plays "bank|event" on this state's object.</summary>
    public void PlayBankAudioEvent(string? text)
    {
        var parts = (text ?? string.Empty).Split('|');
        if (parts.Length < 2)
        {
            Debuger.LogWarning("VitalState.PlayBankAudioEvent: no bank|event in '" + text + "'");
            return;
        }

        SoundManager.Instance.PostSoundBankEvent(parts[0], parts[1], SceneObject, SceneObject, null, 1f);
    }

    public override void OnEnterState()
    {
        if (_clipTransition.Clip is null && _Animation is not null)
        {
            SetClip(_Animation, 0f);
        }

        base.OnEnterState();
        Play();
        if (SceneObject.Name == "Idle")
        {
            IdleState?.Invoke(0);
        }

        OnVitalStateChanged?.Invoke(this, VitalStateEnum.Play);
    }

    public override void OnExitState()
    {
        base.OnExitState();
        // The clip left behind may still be fading out: its end must not send the machine back from the state that replaced it.
        if (CurState is not null)
        {
            CurState.OnEnd = null;
        }

        speed = 1f;
        _IsBacktrackDefault = true;
        ChangeCond = ChangeStateConditions.DefToIdle;
        OnVitalStateChanged?.Invoke(this, VitalStateEnum.End);
        StateChanged?.Invoke();
        RunEndCallback();
        ForbidRset2IdleOnEnd = false;
    }

    /// <summary>The play step, run each time the state is switched on.</summary>
    protected virtual void Play()
    {
        var clip = _clipTransition.Clip;
        var player = _Character?.AnimationPlayer;
        if (clip is null || _Character is null || player is null)
        {
            string missing = clip is null ? "clip" : _Character is null ? "character" : "animation player";
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[VitalState] {0} plays nothing: no {1}", SceneObject.Name, missing));
            return;
        }

        if (!_IsBacktrackDefault)
        {
            ChangeCond = ChangeStateConditions.StayOnEnd;
        }

        var mode = FadeMode.NormalizedSpeed;
        if (isNeedPlayFromStart && CurState is not null)
        {
            CurState.Stop();
            isNeedPlayFromStart = false;
            mode = FadeMode.NormalizedFromStart;
        }

        if (CurState is not null)
        {
            CurState.OnEnd = null;
        }

        float normalizedStart = NormalizedStartTime;
        float fade = normalizedStart > 0f ? 0f : FadeTimeMilSeconds / (clip.Length * 1000f);
        var state = fade == 0f ? player.Play(clip, 0f, FadeMode.FixedDuration, Key)
            : fade > 0f ? player.Play(clip, fade, mode, Key)
            : player.Play(clip, DefFadeTime, mode, Key);
        CurState = state;
        state.Speed = _clipTransition.Speed;
        state.NormalizedTime = normalizedStart > 0f ? normalizedStart : 0f;
        player.Speed = speed;
        if (clip.Loop)
        {
            return;
        }

        state.OnEnd = ChangeCond == ChangeStateConditions.DefToIdle ? EndAndReturn : RunEndCallback;
    }

    private void EndAndReturn()
    {
        RunEndCallback();
        if (!ForbidRset2IdleOnEnd)
        {
            _Character?.StateMachine.ForceSetDefaultState();
        }
    }

    private void RunEndCallback()
    {
        var callback = ActionEndState;
        ActionEndState = null;
        callback?.Invoke();
    }
}
