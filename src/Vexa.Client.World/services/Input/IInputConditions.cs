namespace Vexa.Client.Services;

/// <summary>
/// What the input service asks of the UI, the cutscenes and the combat HUD before it lets input through; the
/// answers of the services there are come from <see cref="InputConditions.Default"/>.
/// </summary>
public interface IInputConditions
{
    /// <summary>Any window is open (the UI service's panel tags).</summary>
    bool IsAnyWindowOpened();

    /// <summary>A cutscene timeline plays.</summary>
    bool IsPlayTimeLine();

    /// <summary>The combat HUD's joystick or a skill button is held down.</summary>
    bool IsCombatControlHeld();
}
