namespace Vexa.LocalServer.Game;

/// <summary>
/// What the server reads of one job of the job table: its job skills by their place on the controls (dash, attack,
/// the skills it is born with, ultimate; 0 for none) and the health and mana a role of it enters with.
/// </summary>
public sealed record JobRow(int Id, int Dash, int Attack, IReadOnlyList<int> Born, int Ultimate, long FullHealth, int FullMana);
