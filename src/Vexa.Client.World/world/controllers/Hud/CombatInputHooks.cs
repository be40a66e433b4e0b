namespace Vexa.Client.UI;

/// <summary>
/// How the world reaches the combat input above it: the UI layer plugs in the mobile controller and the main
/// player's skill input when it first exists; until then the world runs without them.
/// </summary>
public static class CombatInputHooks
{
    /// <summary>Makes the main player's skill input, or null when there is none.</summary>
    public static Func<ISkillInput?> CreateSkillInput { get; set; } = () => null;

    /// <summary>Creates the mobile controller when the world starts.</summary>
    public static Action CreateController { get; set; } = () => { };

    /// <summary>Releases the mobile controller with every button when the game restarts.</summary>
    public static Action ReleaseController { get; set; } = () => { };
}
