/*
 * Puts itself in EffectUtils.Presenter when constructed and restores the earlier presenter when
 * disposed, collecting in Played what is shown between.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProject.Game.Skill.Utils;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Support;

/// <summary>Stands in for the effect service while it lives: records the scene effects the skill runtime plays.</summary>
internal sealed class RecordingSkillEffects : ISkillEffectPresenter, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the presenter before it is
    /// replaced.
    /// </summary>
    private readonly ISkillEffectPresenter? _previous = EffectUtils.Presenter;

    public RecordingSkillEffects() => EffectUtils.Presenter = this;

    public List<(string Name, Vector3 Position, Vector3 Rotation, FxParam Request)> Played { get; } = [];

    /// <summary>
    /// Lets each effect through whatever its start time, so none is held back from Played here.
    /// </summary>
    public bool CheckEffectNeedPlay(FXJson fxJson, int startTime) => true;

    public void PlayEnvFx(string effectName, Vector3 position, Vector3 rotation, FxParam request) => Played.Add((effectName, position, rotation, request));

    /// <summary>
    /// Warnings are dropped and leave no trace in Played.
    /// </summary>
    public void ShowWarning(string ringName, Vector3 position, int serverAngle, EffectTypeCollisionBox box, int startTime) { }

    public void Dispose() => EffectUtils.Presenter = _previous;
}
