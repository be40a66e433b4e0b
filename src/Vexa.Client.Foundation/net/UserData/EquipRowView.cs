namespace Vexa.Client.Net;

/// <summary>The columns of an equipment row that the item cache reads: the level to wear it and the job (0: any).</summary>
public readonly record struct EquipRowView(int Level, int JobBaseType);
