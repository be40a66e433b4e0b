namespace Vexa.Client.Tasks.Task;

/// <summary>Digs for treasure.</summary>
public sealed class EffectTreasureFind : BaseEffect
{
}
