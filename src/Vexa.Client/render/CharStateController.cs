using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Switches a character's look between its normal materials and the state materials (1 frozen, 2 fossil, 3 ghost,
/// 4 red patches, 5 water, 6 orange ring); any other state is the normal look. The state material is a copy of the
/// normal one tinted with the state's colour.
/// </summary>
public sealed class CharStateController : Component
{
    public const string ColorProperty = "_Color";

    private static readonly Color32[] StateTints =
    [
        new(160, 215, 255, 255),
        new(140, 135, 125, 255),
        new(230, 240, 255, 120),
        new(220, 50, 40, 255),
        new(70, 140, 230, 200),
        new(255, 150, 40, 255),
    ];

    private readonly List<(Renderer Renderer, Material[] Normal)> _renderers = [];
    private bool _collected;

    public int CharState { get; private set; }

    /// <summary>Collects the character's renderers and their normal materials, once.</summary>
    public void SetMeshRenderer()
    {
        if (_collected)
        {
            return;
        }

        _collected = true;
        var renderers = new List<Renderer>();
        SceneObject.GetComponentsInChildren(includeInactive: true, renderers);
        foreach (var renderer in renderers)
        {
            _renderers.Add((renderer, renderer.sharedMaterials));
        }
    }

    public void SetCharState(int state)
    {
        SetMeshRenderer();
        CharState = state is >= 1 and <= 6 ? state : 0;
        foreach (var (renderer, normal) in _renderers)
        {
            renderer.sharedMaterials = CharState == 0 ? normal : [.. normal.Select(material => Tinted(material, StateTints[CharState - 1]))];
        }
    }

    private static Material Tinted(Material normal, Color32 tint)
    {
        var material = new Material(normal) { Name = normal.Name + "_State" };
        material.SetColor(ColorProperty, tint);
        return material;
    }
}
