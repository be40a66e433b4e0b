namespace Vexa.Client.Services;

/// <summary>An amulet slot: it can be selected, marks a worn amulet and opens the amulet tip.</summary>
public sealed class AmuletSlot : BaseSlot
{
    public bool IsSelect { get; set; }

    public bool IsWear { get; set; }

    public override void Init(int id, int size, int state, int maxStack, int x, int y)
    {
        base.Init(id, size, state, maxStack, x, y);
        TipsType = SlotTipsType.Amulet;
        IsSelect = false;
        IsWear = false;
    }
}
