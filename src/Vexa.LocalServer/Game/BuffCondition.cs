namespace Vexa.LocalServer.Game;

/// <summary>A skill's use condition on a buff of its caster: its stack count (0 while it does not run) lies from <see cref="Min"/> to <see cref="Max"/>.</summary>
public sealed record BuffCondition(int BuffId, int Min, int Max)
{
    public bool HoldsFor(int stacks) => stacks >= Min && stacks <= Max;
}
