namespace Vexa.Client.Views;

/// <summary>A buff show effect of the skill data.</summary>
public class BaseTypeEffect
{
    public GlobalShowType ShowType { get; set; }

    /// <summary>For a colour-shader show, the edge light it shows.</summary>
    public EdgeLightValues? ColorShader { get; set; }

    /// <summary>The show becomes the visible one of its kind on its unit.</summary>
    public virtual void OnShowEnter() { }

    /// <summary>The visible show refreshes.</summary>
    public virtual void OnShowUpdate() { }

    /// <summary>The show stops being the visible one of its kind.</summary>
    public virtual void OnShowExit() { }
}
