using Vexa.Client.UI;

namespace Vexa.Client.Services;

/// <summary>
/// The answers of <see cref="IInputConditions"/> from the services there are: the UI service says whether a window is
/// open; no cutscene service or combat HUD control is there yet, so neither holds input back.
/// </summary>
public sealed class InputConditions : IInputConditions
{
    public static readonly IInputConditions Default = new InputConditions();

    private InputConditions()
    {
    }

    public bool IsAnyWindowOpened() => UIManager.Instance.GetIsHasAnyWindowOpened();

    public bool IsPlayTimeLine() => false;

    public bool IsCombatControlHeld() => false;
}
