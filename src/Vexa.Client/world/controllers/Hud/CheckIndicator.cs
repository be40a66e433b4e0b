/*
 * Keeps the ring's on/off state as a flag that the latest check-target call overwrites; nothing is
 * drawn here.
 */
using Vexa.Client.World;

namespace Vexa.Client.UI;

/// <summary>The selection ring under a unit.</summary>
public sealed class CheckIndicator(EntityCtrlBase owner) : PlayerComponent
{
    public EntityCtrlBase Owner { get; } = owner;

    public bool IsShown { get; private set; }

    public void OnActionOnCheckTarget(bool shown) => IsShown = shown;
}
