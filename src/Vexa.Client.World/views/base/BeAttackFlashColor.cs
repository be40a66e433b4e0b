using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The hit flash running on one material: the material and the tween that drives it.</summary>
public sealed class BeAttackFlashColor(Material mat, Tween tweener)
{
    public Material mat = mat;

    public Tween tweener = tweener;
}
