namespace Vexa.Engine;

/// <summary>What the tools read of a particle system to measure how long its effect really plays.</summary>
public interface IParticleSystemInfo
{
    /// <summary>The system's main duration in seconds.</summary>
    float Duration { get; }

    MinMaxCurve StartDelay { get; }

    MinMaxCurve StartLifetime { get; }

    /// <summary>Whether the system has a renderer and that renderer is on.</summary>
    bool HasEnabledRenderer { get; }

    /// <summary>The system itself and every system below it.</summary>
    IEnumerable<IParticleSystemInfo> GetSystemsInChildren();
}
