using System.Numerics;
using Vexa.Engine;

namespace BattleDebug;

/// <summary>The content of a debug clip: its colour and the behaviour each play copies.</summary>
public sealed class BattleDebugAsset : IPlayableAsset
{
    public BattleDebugBehaviour template = new();
    public Vector4 CustomCorlor;

    public ClipCaps ClipCaps => ClipCaps.Looping | ClipCaps.Extrapolation | ClipCaps.ClipIn | ClipCaps.SpeedMultiplier | ClipCaps.Blending;

    public PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        var behaviour = template.Copy();
        behaviour.owner = owner;
        return behaviour;
    }
}
