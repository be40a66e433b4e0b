namespace Vexa.Client.Skills;

/// <summary>How a skill is cast from its button: at once, on release, aimed with a wheel, or charged.</summary>
public enum CastMethodType
{
    DirectCast = 0,
    DirectCastOnLoosen = 1,
    WheelCast = 2,
    GatherWheelCast = 3,
    GatherWheelCastNoIndicator = 4,
}
