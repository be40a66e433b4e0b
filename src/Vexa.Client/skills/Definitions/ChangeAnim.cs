namespace Vexa.Client.Skills;

/// <summary>One animation replacement of a buff show: while it lasts, the owner's animation for the state is the clip.</summary>
public sealed class ChangeAnim
{
    public AnimState AnimState;

    public string Anim = string.Empty;
}
