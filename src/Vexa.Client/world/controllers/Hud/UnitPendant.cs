using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.UI;

/// <summary>The overhead name and health pendant of a unit, as its controller drives it.</summary>
public sealed class UnitPendant(EntityCtrlBase owner) : PlayerComponent
{
    public EntityCtrlBase Owner { get; } = owner;

    public bool IsHpBarShown { get; private set; }

    public bool IsCheckedTarget { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public int NameColour { get; private set; }

    public int MvpAnimCount { get; private set; }

    /// <summary>Shows the health bar; a player's pendant tells the others, so that the player's partner shows its own.</summary>
    public void OnActionMainPlayerHurt()
    {
        IsHpBarShown = true;
        if (Owner.EntityType == E_EntityType.Player && Owner.M_Curr is { } entity)
            GlobalEvent.onPlayerShowHPUI.Invoke(entity.EntityId);
    }

    public void OnActionOnCheckTarget(bool shown) => IsCheckedTarget = shown;

    public void OnActionSetNameAndCor(string name, int colourId)
    {
        Name = name;
        NameColour = colourId;
    }

    public void OnActionSetNameOrgCor() => NameColour = 0;

    public void SetMvpAnimShow() => MvpAnimCount++;
}
