namespace Vexa.Client.Services;

/// <summary>The answers of <see cref="IInputConditions"/> while no UI, cutscene or combat HUD service is there.</summary>
public sealed class InputConditions : IInputConditions
{
    /// <summary>No window, no cutscene, no combat control.</summary>
    public static readonly IInputConditions None = new InputConditions();

    private InputConditions()
    {
    }

    public bool IsAnyWindowOpened() => false;

    public bool IsPlayTimeLine() => false;

    public bool IsCombatControlHeld() => false;
}
