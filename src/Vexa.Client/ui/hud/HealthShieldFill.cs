namespace Vexa.Client.UI;

/// <summary>
/// The fills of a health bar with shield segments. Without a shield the bar is current ÷ maximum. A shield that
/// pushes the total past the maximum rescales the bar to current + shield, the shield taking the right end; a shield
/// that fits shows as a left segment from 0 to (current + shield) ÷ maximum behind the health fill.
/// </summary>
public readonly record struct HealthShieldFill(float Health, float ShieldLeft, float ShieldRight)
{
    public static HealthShieldFill Of(long current, long maximum, long shield)
    {
        if (shield < 1)
        {
            return new HealthShieldFill(Ratio(current, maximum), 0f, 0f);
        }
        if (current + shield > maximum)
        {
            long total = current + shield;
            return new HealthShieldFill(Ratio(current, total), 0f, Ratio(shield, total));
        }
        return new HealthShieldFill(Ratio(current, maximum), Ratio(current, maximum) + Ratio(shield, maximum), 0f);
    }

    private static float Ratio(long part, long whole) => whole == 0 ? 0f : (float)part / whole;
}
