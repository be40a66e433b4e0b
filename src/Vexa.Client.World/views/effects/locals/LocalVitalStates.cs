using Vexa.Client.Config;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>
/// The state nodes of a local view: the idle and dead states by name and two common states for any other clip, in
/// a state machine whose default is idle. A requested clip is loaded for a free common state and entered when it
/// arrives, while the view still shows an entity.
/// </summary>
public sealed class LocalVitalStates
{
    public readonly StateMachine<VitalState> _StateMachine = new();
    public VitalState? Stage_Idle;
    public VitalState? Stage_Dead;
    public readonly Dictionary<string, VitalState> VitalStates = new(StringComparer.Ordinal);
    public readonly List<VitalState> CommonVitalStates = [];

    /// <summary>Finds the nodes under <paramref name="view"/>, makes <paramref name="owner"/> their character and idle the default state.</summary>
    public void Bind(Transform view, I_VVitalAnim owner)
    {
        VitalState? At(string name)
        {
            var state = view.Find(VitalAnimator.StatesPath + name)?.SceneObject.GetComponent<VitalState>();
            if (state is not null)
            {
                state.Character = owner;
                state.Enabled = state == _StateMachine.CurrentState;
            }

            return state;
        }

        Stage_Idle = At("Idle");
        Stage_Dead = At("Dead");
        VitalStates.Clear();
        if (Stage_Idle is not null)
        {
            VitalStates[nameof(ObjectSubState.Idle)] = Stage_Idle;
        }

        if (Stage_Dead is not null)
        {
            VitalStates[nameof(ObjectSubState.Dead)] = Stage_Dead;
        }

        CommonVitalStates.Clear();
        foreach (var name in (ReadOnlySpan<string>)["Common_1", "Common_2"])
        {
            if (At(name) is { } common)
            {
                CommonVitalStates.Add(common);
            }
        }

        if (Stage_Idle is not null)
        {
            _StateMachine.DefaultState = Stage_Idle;
        }
    }

    public void Clear()
    {
        VitalStates.Clear();
        CommonVitalStates.Clear();
    }

    /// <summary>The state of a name; without a name or a state of it, the first common state not playing, or none.</summary>
    public VitalState? GetVitalState(string? name, out bool found)
    {
        found = false;
        if (!string.IsNullOrEmpty(name) && VitalStates.TryGetValue(name, out var named))
        {
            found = true;
            return named;
        }

        return CommonVitalStates.Find(state => !state.Enabled);
    }

    /// <summary>
    /// A named state is answered without playing; otherwise a free common state is answered at once and the
    /// request's clip loaded into it and entered when it arrives (<paramref name="comingFrom"/> sets idle's next fade).
    /// </summary>
    public VitalState? PlayIAnimImmediateAsync(AnimParam request, string? stateName, AvatarDataCell? avatar, bool hasModelRow, Func<bool> isBound,
        E_ULayerSubState comingFrom)
    {
        var state = GetVitalState(stateName, out bool found);
        if (state is null || found || avatar is null || !hasModelRow)
        {
            return state;
        }

        ResourceFormalManager.Instance.RecursionLoadAsset<AnimationClip>(request.GetCurAnimationPath(avatar) ?? string.Empty, E_AssetType.Animation, clip =>
        {
            if (clip is null || !isBound())
            {
                return;
            }

            state.SetClip(clip, 0f);
            state.speed = request.Speed;
            if (Stage_Idle is { } idle)
            {
                idle.FadeTimeMilSeconds = -1f;
                idle.SetStateDefaultFadeTime(comingFrom);
            }

            _StateMachine.TrySetState(state);
        });
        return state;
    }

    /// <summary>The address of an idle clip in the avatar's animation folder.</summary>
    public static string IdleClipPath(AvatarDataCell? avatar, string name) => AnimParam.StripAsset(avatar?.AnimsPath + "/" + name);

    /// <summary>Loads an idle clip by its address; <paramref name="onArrived"/> gets it (null when missing).</summary>
    public static void LoadIdleClip(string path, Action<AnimationClip?> onArrived) =>
        ResourceFormalManager.Instance.RecursionLoadAsset(path, E_AssetType.Animation, onArrived);

    /// <summary>Idle's fade is taken anew for coming from Idle, and the machine forced into idle.</summary>
    public void ForceIdle()
    {
        if (Stage_Idle is not { } idle)
        {
            return;
        }

        idle.FadeTimeMilSeconds = -1f;
        idle.SetStateDefaultFadeTime(E_ULayerSubState.Idle);
        _StateMachine.ForceSetState(idle);
    }
}
