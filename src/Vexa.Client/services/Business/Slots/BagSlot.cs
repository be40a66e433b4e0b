namespace Vexa.Client.Services;

/// <summary>A bag slot: it can be selected and marks newly arrived items.</summary>
public sealed class BagSlot : BaseSlot
{
    public bool IsSelect { get; set; }

    public bool IsNew { get; set; }

    public override void Init(int id, int size, int state, int maxStack, int x, int y)
    {
        base.Init(id, size, state, maxStack, x, y);
        IsSelect = false;
        IsNew = false;
    }
}
