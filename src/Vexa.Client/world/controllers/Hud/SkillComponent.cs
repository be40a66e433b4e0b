using Vexa.Client.World;

namespace Vexa.Client.UI;

/// <summary>The skill-button logic of the main player, stepped and released by its controller.</summary>
public sealed class SkillComponent
{
    public EntityCtrlBase? Owner { get; private set; }

    public int RefreshCount { get; private set; }

    public bool IsDeadShown { get; private set; }

    public void Init(EntityCtrlBase owner, EntityCtrlBase? host) => Owner = owner;

    public void OnDeadDisPlay() => IsDeadShown = true;

    /// <summary>The unit's skill slots were rebuilt: the buttons bind anew.</summary>
    public void OnActionOnRefreshAllSkill() => RefreshCount++;

    public void Release() => Owner = null;
}
