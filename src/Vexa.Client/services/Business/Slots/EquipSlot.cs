namespace Vexa.Client.Services;

/// <summary>A slot of the equipment screen.</summary>
public sealed class EquipSlot : BaseSlot
{
}
