namespace Vexa.Client.Views;

/// <summary>A buff show effect of the skill data.</summary>
public class BaseTypeEffect
{
    public GlobalShowType ShowType { get; set; }
}
