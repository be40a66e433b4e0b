namespace Vexa.Tests.Shared;

/// <summary>A listener of the update hub that counts its calls.</summary>
public sealed class TickCounter
{
    public int Ticks { get; private set; }

    public void Tick() => Ticks++;
}
