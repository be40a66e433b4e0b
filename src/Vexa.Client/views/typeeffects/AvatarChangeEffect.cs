namespace Vexa.Client.Views;

/// <summary>A buff show that gives the unit another avatar while it runs.</summary>
public sealed class AvatarChangeEffect : BaseTypeEffect
{
    public int AvatarID { get; set; }
}
