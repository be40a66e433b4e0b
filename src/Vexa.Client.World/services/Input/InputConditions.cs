namespace Vexa.Client.Services;

/// <summary>
/// The answers of <see cref="IInputConditions"/> from the services there are: the UI service says whether a window is
/// open and the cutscene service whether a cutscene plays; no combat HUD control is there yet, so none holds input back.
/// </summary>
/// <remarks>
/// The UI and the cutscene service sit above input, so they plug their answers in (<see cref="WindowOpened"/>,
/// <see cref="TimelinePlaying"/>) when they first exist.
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

    public bool IsAnyWindowOpened() => WindowOpened?.Invoke() ?? false;

    public bool IsPlayTimeLine() => TimelinePlaying?.Invoke() ?? false;

    public bool IsCombatControlHeld() => false;
}
