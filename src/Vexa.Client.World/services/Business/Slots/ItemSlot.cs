namespace Vexa.Client.Services;

/// <summary>A plain item slot.</summary>
public sealed class ItemSlot : BaseSlot
{
}
