namespace Vexa.Client.Services;

/// <summary>
/// The answers of <see cref="IInputConditions"/> from the services there are: the UI service says whether a window is
/// open, the cutscene service whether a cutscene plays and the HUD's controller whether one of its controls is held.
/// </summary>
/// <remarks>
/// The UI, the cutscene service and the HUD sit above input, so they plug their answers in (<see cref="WindowOpened"/>,
/// <see cref="TimelinePlaying"/>, <see cref="CombatControlHeld"/>) when they first exist.
/// </remarks>
public sealed class InputConditions : IInputConditions
{
    public static readonly IInputConditions Default = new InputConditions();

    private InputConditions()
    {
    }

    /// <summary>Whether a window is open, from the UI service; without one no window is open.</summary>
    public static Func<bool>? WindowOpened { get; set; }

    /// <summary>Whether a cutscene plays, from the cutscene service; without one none plays.</summary>
    public static Func<bool>? TimelinePlaying { get; set; }

    /// <summary>Whether a combat control of the HUD is held, from the HUD's controller; without one none is held.</summary>
    public static Func<bool>? CombatControlHeld { get; set; }

    public bool IsAnyWindowOpened() => WindowOpened?.Invoke() ?? false;

    public bool IsPlayTimeLine() => TimelinePlaying?.Invoke() ?? false;

    public bool IsCombatControlHeld() => CombatControlHeld?.Invoke() ?? false;
}
