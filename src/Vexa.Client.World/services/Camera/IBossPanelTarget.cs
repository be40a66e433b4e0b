using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>The battle service's answer to which living unit the open boss panel shows, for the off-screen arrow.</summary>
public interface IBossPanelTarget
{
    /// <summary>The position of the alive unit of a non-zero id whose boss panel is open; false when there is none.</summary>
    bool TryGetBossPanelTarget(out Vector3 position);
}
