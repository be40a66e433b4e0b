using Vexa.Engine;

namespace BattleDebug;

/// <summary>The playing part of a debug clip: the stage's texts and the object that plays the timeline.</summary>
public sealed class BattleDebugBehaviour : PlayableBehaviour
{
    public List<string> Args = [];
    public SceneObject? owner;

    public BattleDebugBehaviour Copy() => new() { Args = [.. Args], owner = owner };
}
