namespace Vexa.Client.UI;

/// <summary>What a press button is doing; a new button holds 0 until it is first pressed or disabled.</summary>
public enum JButtonState
{
    NORMAL = 1,
    PRESS = 2,
    DISABLE = 3,
}
