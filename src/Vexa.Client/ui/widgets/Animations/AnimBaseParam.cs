namespace Vexa.Client.UI;

/// <summary>The parameters of one kind of show animation.</summary>
public abstract class AnimBaseParam
{
}
