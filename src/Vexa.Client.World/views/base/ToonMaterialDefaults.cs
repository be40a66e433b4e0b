using SkillEditor;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// The default values of a model's toon materials, recorded per kind of show once the model has loaded (edge light
/// under <see cref="GlobalShowType.BUFF_ChangeColorShader"/>, translucency under <see cref="GlobalShowType.BUFF_TransChange"/>)
/// and put back when the show ends.
/// </summary>
internal sealed class ToonMaterialDefaults
{
    public const string ToonShaderMark = "CartoonChar_4";
    public const string ToonOutlineShaderMark = "CartoonChar_4_Line";

    private static readonly string[] EdgeLightColours = ["_RimColor", "_MainColor"];

    private readonly List<SkinnedMeshRenderer> _renderers;

    /// <param name="renderers">the model's skinned renderers, which the view refills for every model</param>
    public ToonMaterialDefaults(List<SkinnedMeshRenderer> renderers) => _renderers = renderers;

    public Dictionary<GlobalShowType, Dictionary<Renderer, MaterialDefaults>> Recorded { get; } = [];

    /// <summary>"_OutlineAlpha" for an outlined toon material, "_Alpha" otherwise.</summary>
    public static string AlphaProperty(Material material) =>
        material.Shader.Name.Contains(ToonOutlineShaderMark, StringComparison.Ordinal) ? "_OutlineAlpha" : "_Alpha";

    public static bool IsToon(Material material) => material.Shader.Name.Contains(ToonShaderMark, StringComparison.Ordinal);

    /// <summary>Calls <paramref name="action"/> for every skinned renderer that still exists and has a material.</summary>
    public void HandleRenders(Action<SkinnedMeshRenderer> action)
    {
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsDestroyed && renderer.sharedMaterial is not null)
            {
                action(renderer);
            }
        }
    }

    public Dictionary<Renderer, MaterialDefaults>? Of(GlobalShowType type) => Recorded.GetValueOrDefault(type);

    /// <summary>Records the edge light and translucency values of the current renderers.</summary>
    public void Record()
    {
        RecordEdgeLight();
        RecordTranslucency();
    }

    public void RestoreEdgeLight()
    {
        if (Of(GlobalShowType.BUFF_ChangeColorShader) is not { } recorded)
        {
            return;
        }
        HandleRenders(renderer =>
        {
            var material = renderer.materials[0];
            if (!recorded.TryGetValue(renderer, out var values) || !IsToon(material))
            {
                return;
            }
            if (values.Floats.TryGetValue("_RimWidth", out var width))
            {
                material.SetFloat("_RimWidth", width);
            }
            foreach (var name in EdgeLightColours)
            {
                if (values.Colours.TryGetValue(name, out var colour))
                {
                    material.SetColor(name, colour);
                }
            }
        });
    }

    public void RestoreTranslucency()
    {
        if (Of(GlobalShowType.BUFF_TransChange) is not { } recorded)
        {
            return;
        }
        foreach (var (renderer, values) in recorded)
        {
            if (renderer.IsDestroyed)
            {
                continue;
            }
            var materials = renderer.materials;
            for (int i = 0; i < materials.Length && i < values.Translucency.Count; i++)
            {
                materials[i].SetFloat(AlphaProperty(materials[i]), values.Translucency[i].Alpha);
                materials[i].renderQueue = values.Translucency[i].Queue;
            }
        }
    }

    private void RecordEdgeLight()
    {
        var recorded = new Dictionary<Renderer, MaterialDefaults>();
        HandleRenders(renderer =>
        {
            var material = renderer.sharedMaterial!;
            if (!IsToon(material))
            {
                return;
            }
            var values = new MaterialDefaults();
            values.Floats["_RimWidth"] = material.GetFloat("_RimWidth");
            foreach (var name in EdgeLightColours)
            {
                values.Colours[name] = material.GetColor(name);
            }
            recorded[renderer] = values;
        });
        Recorded[GlobalShowType.BUFF_ChangeColorShader] = recorded;
    }

    private void RecordTranslucency()
    {
        var recorded = new Dictionary<Renderer, MaterialDefaults>();
        HandleRenders(renderer =>
        {
            var values = new MaterialDefaults();
            foreach (var material in renderer.sharedMaterials)
            {
                // One material that is not toon leaves the whole renderer out.
                if (!IsToon(material))
                {
                    return;
                }
                values.Translucency.Add((material.GetFloat(AlphaProperty(material)), material.renderQueue));
            }
            recorded[renderer] = values;
        });
        Recorded[GlobalShowType.BUFF_TransChange] = recorded;
    }
}
