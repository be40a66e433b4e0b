namespace Vexa.Client.Views;

/// <summary>The global show type of a buff show; the skill data numbers them, the stacks only compare them.</summary>
public enum GlobalShowType
{
    None = 0,
}
