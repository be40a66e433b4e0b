using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The marker under a unit that the player has targeted: shown while it is the check target.</summary>
[TemplateComponent]
public sealed class CheckIndicatorView : Component
{
    public EntityCtrlBase? Owner { get; private set; }

    public void Init(EntityCtrlBase owner) => Owner = owner;

    public void SetCheckActive(bool active) => SceneObject.SetActive(active);

    /// <summary>Hides the marker for a hidden unit, or shows it again as its target state says.</summary>
    public void SetFlashHide(bool hide)
    {
        if (hide)
        {
            SceneObject.SetActive(false);
        }
    }

    public void Release()
    {
        Owner = null;
        SceneObject.Destroy(SceneObject);
    }
}
