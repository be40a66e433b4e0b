using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of a user-input clip: the input entry it edits.</summary>
public sealed class ClipInputEffectBehaviour : PlayableBehaviour
{
    public EffectData inputEffect = new();

    public List<EffectData>? frameEffect;

    public SceneObject? owner;

    public ClipInputEffectBehaviour Copy() => (ClipInputEffectBehaviour)MemberwiseClone();

    /// <summary>An input clip holds a user input or a charge input; any other kind becomes a user input.</summary>
    public void OnInputEffectChange()
    {
        if (inputEffect.EffectType is not (EffectType.UserInput or EffectType.ChargeInput))
        {
            inputEffect.EffectType = EffectType.UserInput;
        }
    }
}
