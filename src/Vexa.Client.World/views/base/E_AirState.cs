namespace Vexa.Client.Views;

/// <summary>How a view's ground keeping lets it fall.</summary>
public enum E_AirState
{
    VerySmallDownSpeed = 0,
    GriDownSpeedOnGround = 1,
    StayInAir = 2,
    GriDownSpeed = 3,
    InitSpeed = 4,
}
