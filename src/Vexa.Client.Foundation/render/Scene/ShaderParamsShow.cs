using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Animates a float of the scene and character materials under its object by show type; a new show replaces the
/// running one, whose completion callbacks then never run.
/// </summary>
[TemplateComponent]
public sealed class ShaderParamsShow : Component
{
    private static readonly string[] ShownShaders = ["OMBRIX/OMBRIX_Scene_01", "Halvet/CartoonChar_4"];

    public List<ShaderEffectParam> ShaderEffectParams = [];
    public List<Material> materials = [];
    public bool isInit;
    public readonly List<Tween> tws = [];

    public void Init()
    {
        var renderers = new List<SkinnedMeshRenderer>();
        SceneObject.GetComponentsInChildren(true, renderers);
        materials = renderers.SelectMany(r => r.materials).Where(m => Array.IndexOf(ShownShaders, m.Shader.Name) >= 0).ToList();
        isInit = true;
    }

    public ShaderEffectParam? GetShaderEffectParamsByShowType(E_ShaderShowType showType) => ShaderEffectParams.Find(p => p.ShowType == showType);

    /// <summary>Tweens the show's float on every material; <paramref name="onfinish"/> runs once per material as its tween completes.</summary>
    public void Play(E_ShaderShowType showType, Action? onfinish)
    {
        if (ShaderEffectParams.Count == 0)
        {
            return;
        }
        if (!isInit)
        {
            Init();
        }
        if (materials.Count == 0 || GetShaderEffectParamsByShowType(showType) is not { } show)
        {
            return;
        }

        string key = showType.ToString();
        foreach (var tween in tws)
        {
            tween.Kill();
        }
        tws.Clear();
        foreach (var material in materials)
        {
            material.SetFloat(key, show.InitValue);
            var tween = Tween.Float(show.InitValue, show.ToValue, show.Time, value => material.SetFloat(key, value)).SetEase(show.Curve);
            if (onfinish is not null)
            {
                tween.OnComplete(onfinish);
            }
            tws.Add(tween);
        }
    }
}
