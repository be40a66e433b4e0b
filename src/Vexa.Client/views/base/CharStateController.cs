using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// Switches the materials of a character's renderers for a state of the character (frozen, turned to stone, …)
/// and back to the materials the model came with.
/// </summary>
[TemplateComponent]
public sealed class CharStateController : Component
{
    public enum CharacterState
    {
        Normal = 0,
        Frozen = 1,
        Fossil = 2,
        Ghost = 3,
        RedPatches = 4,
        Water = 5,
        OrangeRing = 6,
    }

    private readonly List<Renderer> _renderers = [];
    private readonly Dictionary<string, Material[]> _normalMaterials = new(StringComparer.Ordinal);
    private bool _collected;

    /// <summary>The material each state puts on every renderer; a state without one keeps the normal materials.</summary>
    public Dictionary<CharacterState, Material> StateMaterials { get; } = [];

    public CharacterState CurrentState { get; private set; }

    /// <summary>Collects the renderers under the character once.</summary>
    public void SetMeshRenderer()
    {
        if (_collected)
        {
            return;
        }

        SceneObject.GetComponentsInChildren(true, _renderers);
        _collected = true;
    }

    /// <summary>Records the materials every renderer has now as its normal ones, by renderer name.</summary>
    public void SetNormalMat()
    {
        _normalMaterials.Clear();
        foreach (var renderer in _renderers)
        {
            _normalMaterials[renderer.SceneObject.Name] = renderer.sharedMaterials;
        }
    }

    /// <summary>Puts the recorded normal materials back.</summary>
    public void ReturnNormal()
    {
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsDestroyed && _normalMaterials.TryGetValue(renderer.SceneObject.Name, out var normal))
            {
                renderer.sharedMaterials = normal;
            }
        }

        CurrentState = CharacterState.Normal;
    }

    /// <summary>Returns to the normal materials, then puts on those of the state; <see cref="CharacterState.Normal"/> only restores.</summary>
    public void SetCharState(CharacterState state)
    {
        if (!_collected)
        {
            SetMeshRenderer();
            SetNormalMat();
        }

        ReturnNormal();
        CurrentState = state;
        if (state == CharacterState.Normal || !StateMaterials.TryGetValue(state, out var material))
        {
            return;
        }

        foreach (var renderer in _renderers)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.sharedMaterials = Enumerable.Repeat(material, Math.Max(1, renderer.sharedMaterials.Length)).ToArray();
            }
        }
    }
}
