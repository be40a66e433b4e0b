namespace Vexa.Client.Services;

/// <summary>
/// The answers of <see cref="IInputConditions"/> from the services there are: the UI service says whether a window is
/// open; no cutscene service or combat HUD control is there yet, so neither holds input back.
/// </summary>
/// <remarks>The UI sits above input, so it plugs its answer in (<see cref="WindowOpened"/>) when it first exists.</remarks>
public sealed class InputConditions : IInputConditions
{
    public static readonly IInputConditions Default = new InputConditions();

    private InputConditions()
    {
    }

    /// <summary>Whether a window is open, from the UI service; without one no window is open.</summary>
    public static Func<bool>? WindowOpened { get; set; }

    public bool IsAnyWindowOpened() => WindowOpened?.Invoke() ?? false;

    public bool IsPlayTimeLine() => false;

    public bool IsCombatControlHeld() => false;
}
