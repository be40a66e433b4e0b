/*
 * Tracks one aimed slot at a time: a press or direction change sets it, and release, drag end,
 * cancel or death clears it.
 */
using System.Numerics;
using Vexa.Client.Skills;
using Vexa.Client.World;

namespace Vexa.Client.UI;

/// <summary>The main player's skill aim indicator: which slot is aimed, and where.</summary>
public sealed class SkillIndicator(EntityCtrlBase owner) : PlayerComponent
{
    public EntityCtrlBase Owner { get; } = owner;

    public SkillContainer? Aimed { get; private set; }

    /// <summary>
    /// Zero until the first direction change; a new press or a cleared aim leaves the last value
    /// standing.
    /// </summary>
    public Vector3 Direction { get; private set; }

    public void OnPointerDown(SkillContainer container) => Aimed = container;

    public void OnSkillDirChange(SkillContainer container, Vector3 direction)
    {
        Aimed = container;
        Direction = direction;
    }

    /// <summary>
    /// Clears the aim whichever container is passed: releasing A while B is aimed drops B.
    /// </summary>
    public void OnPointerUp(SkillContainer container) => Aimed = null;

    public void OnEndDrag(SkillContainer container) => Aimed = null;

    public void OnCancel(SkillContainer container) => Aimed = null;

    /// <summary>A dead player aims nothing.</summary>
    public void OnDeadDisPlay() => Aimed = null;
}
