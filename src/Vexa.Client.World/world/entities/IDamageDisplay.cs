namespace Vexa.Client.World;

/// <summary>The display component of a floating number, on the pooled object "Effects/Damage/DamageViewNew".</summary>
public interface IDamageDisplay
{
    /// <summary>The alpha of the display's canvas group.</summary>
    float Alpha { get; set; }

    /// <summary>Shows the number that the entity's damage fields describe.</summary>
    void BindDamageEntity(DamageEntity entity);

    /// <summary>Returns the display to its idle state before it goes back to the pool.</summary>
    void Reset();
}
