using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A part of the battle HUD attached to a controller or a local interactive entity (overhead pendant, selection ring,
/// aim indicator): stepped with its owner every world step and released with it once.
/// </summary>
public abstract class PlayerComponent
{
    /// <summary>The component's view, or null while it has none.</summary>
    public abstract SceneObject? GetView();

    /// <summary>Releases the component; its owner calls it once.</summary>
    public abstract void Release();

    /// <summary>The per-step work, with the world step's frame index.</summary>
    public abstract void EnterFrame(int frameIndex);

    /// <summary>
    /// Whether <see cref="EnterFrame"/> has work now. A component that answers false tells its owner's controller
    /// when that changes.
    /// </summary>
    internal virtual bool NeedsStep => true;

    /// <summary>Shows the component hidden (true) or as usual.</summary>
    public abstract void SetFlashHide(bool hide);

    /// <summary>Brings the view to its initial state once the owner's view exists.</summary>
    public abstract void InitRefreshState();
}
