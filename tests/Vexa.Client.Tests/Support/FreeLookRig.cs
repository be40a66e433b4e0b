using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>
/// A free-look camera with some of its three rigs; rig 2, when present, carries a noise already set to
/// <see cref="StillGain"/>, so that a shake that leaves it alone shows.
/// </summary>
internal sealed class FreeLookRig
{
    public const float StillGain = 0.7f;

    public FreeLookRig(string name, int priority, params int[] presentRigs)
    {
        Camera = new SceneObject(name).AddComponent<RigFreeLook>();
        Camera.Priority = priority;
        foreach (int index in presentRigs)
        {
            var rig = new SceneObject(RigFreeLook.RigNames[index]);
            rig.Transform.SetParent(Camera.Transform, keepWorld: false);
            rig.AddComponent<RigCamera>();
            if (index == 2)
            {
                var noise = rig.AddComponent<RigNoise>();
                (noise.AmplitudeGain, noise.FrequencyGain) = (StillGain, StillGain);
            }
        }
    }

    public RigFreeLook Camera { get; }

    /// <summary>The amplitude and frequency gains of each rig's noise (null for a rig without one or a missing rig).</summary>
    public (float Amplitude, float Frequency)?[] Gains() =>
        Enumerable.Range(0, RigFreeLook.RigNames.Count)
            .Select(i => Camera.GetRig(i)?.SceneObject.GetComponent<RigNoise>() is { } noise ? ((float, float)?)(noise.AmplitudeGain, noise.FrequencyGain) : null)
            .ToArray();
}
