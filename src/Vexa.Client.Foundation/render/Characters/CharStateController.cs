using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Render;

/// <summary>
/// Shows a status on a character model by swapping the materials of all its renderers: it records each renderer's
/// body and outline material once, puts a state material in when a state begins and the recorded ones back when it
/// ends or another begins.
/// </summary>
[TemplateComponent]
public sealed class CharStateController : Component
{
    public const string MatPath = "Roles/Material/State/";

    private const string OutlineMark = "Outline";
    private const string BodyMark = "M_DP";

    public static readonly IReadOnlyDictionary<string, string> CharStateMatPath = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Frozen"] = MatPath + "Common_Char_Frozen",
        ["Fossil"] = MatPath + "Common_Char_Fossil",
        ["Ghost"] = MatPath + "Common_Char_Ghost",
        ["Ghost-Gold"] = MatPath + "Common_Char_Ghost_Gold",
        ["RedPatches"] = MatPath + "Common_Char_RedPatches",
        ["ZWrite"] = MatPath + "Common_Char_ZwriteIn",
        ["Water"] = MatPath + "Common_Char_Water",
        ["OrangeRing"] = MatPath + "Common_Char_Ghost_Orange",
    };

    public List<Renderer> charRenderers = [];

    /// <summary>The recorded materials by renderer name; renderers of one name share the first record.</summary>
    public readonly Dictionary<string, NormalMat> originalCharMat = new(StringComparer.Ordinal);

    /// <summary>The state last requested, whose material may still be loading.</summary>
    public CharacterState currentState { get; private set; } = CharacterState.Normal;

    /// <summary>The state <see cref="ChangeState"/> applies; set by a template or an animation.</summary>
    public CharacterState TargetState;

    // Scratch of the recording, kept across renderers: a renderer without an outline records the one seen last.
    private Material? CharMat;
    private Material? CharMatOutLine;

    private readonly List<Material> normalMaterialList = [];

    private bool init;

    public static bool IsOutline(Material material) => material.Name.Contains(OutlineMark, StringComparison.Ordinal);

    /// <summary>Collects the active renderers under the object, itself included, and records their materials; once.</summary>
    public void SetMeshRenderer()
    {
        if (init)
        {
            return;
        }
        init = true;
        var found = new List<Renderer>();
        SceneObject.GetComponentsInChildren(false, found);
        charRenderers = found;
        SetNormalMat();
    }

    public void LoadMashRenderer() => SetMeshRenderer();

    public void SetNormalMat()
    {
        foreach (var renderer in charRenderers)
        {
            foreach (var material in renderer.sharedMaterials)
            {
                if (material is null)
                {
                    continue;
                }
                if (IsOutline(material))
                {
                    CharMatOutLine = material;
                }
                else
                {
                    CharMat = material;
                }
            }
            originalCharMat.TryAdd(renderer.SceneObject.Name, new NormalMat(CharMatOutLine, CharMat));
        }
    }

    public void ReturnNormal()
    {
        foreach (var renderer in charRenderers)
        {
            normalMaterialList.Clear();
            if (originalCharMat.TryGetValue(renderer.SceneObject.Name, out var record))
            {
                if (record.normalMat is { } body)
                {
                    normalMaterialList.Add(body);
                }
                if (record.outLineMat is { } outline)
                {
                    normalMaterialList.Add(outline);
                }
            }
            renderer.sharedMaterials = [.. normalMaterialList];
        }
    }

    public void ChangeState() => SetCharState(TargetState);

    public void SetCharState(CharacterState charState)
    {
        if (charRenderers.Count == 0)
        {
            SetMeshRenderer();
            if (charRenderers.Count == 0)
            {
                return;
            }
        }

        if (currentState != CharacterState.Normal)
        {
            ReturnNormal();
            currentState = CharacterState.Normal;
        }

        switch (charState)
        {
            case CharacterState.Frozen or CharacterState.RedPatches or CharacterState.Water or CharacterState.OrangeRing:
                Load(charState.ToString(), material => ReplaceInEveryRenderer(material, IsOutline));
                break;
            case CharacterState.Fossil:
                Load("Fossil", material => ReplaceInEveryRenderer(material, m => !IsOutline(m) && m.Name.Contains(BodyMark, StringComparison.Ordinal)));
                break;
            case CharacterState.Ghost:
                Load("Ghost", ghost => Load("ZWrite", zWrite => SetEveryRenderer([zWrite, ghost])));
                break;
            default:
                return;
        }
        currentState = charState;
    }

    private void Load(string key, Action<Material> apply) =>
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<MaterialAsset>(CharStateMatPath[key], asset =>
        {
            if (asset is not null && !IsDestroyed)
            {
                apply(asset.Material);
            }
        });

    /// <summary>Each renderer loses the first material that <paramref name="replaced"/> picks and gains the state material at its end.</summary>
    private void ReplaceInEveryRenderer(Material stateMaterial, Predicate<Material> replaced)
    {
        foreach (var renderer in charRenderers)
        {
            var list = new List<Material>(renderer.sharedMaterials);
            int index = list.FindIndex(m => m is not null && replaced(m));
            if (index >= 0)
            {
                list.RemoveAt(index);
            }
            list.Add(stateMaterial);
            renderer.sharedMaterials = [.. list];
        }
    }

    private void SetEveryRenderer(Material[] materials)
    {
        foreach (var renderer in charRenderers)
        {
            renderer.sharedMaterials = [.. materials];
        }
    }
}
