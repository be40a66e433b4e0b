/*
 * Counts the hide requests on a view and keeps the default toon material values that temporary
 * looks are reset to. Ordinary and timed hides each add one to m_HideCount, and the model is shown
 * again when shows or cancellations bring it back to zero; ControllShowHide then passes the change
 * to the entity, the running effects and the view's own particles. InitSkinMeshRender must run
 * after the model is in place: it collects the renderers, returns them to normal materials and
 * only then records rim, colour, alpha and queue values in shaderDefaultValues. The two
 * ResetDefault methods write those values back and do nothing before that.
 */
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The hide counter and the default values of the model's toon materials.</summary>
public abstract partial class ViewAOI
{
    public void HideModel(bool isForce)
    {
        if (m_entity is null)
        {
            return;
        }
        // A forced hide sets the count to 1 whatever it was, so after two ordinary hides and a
        // forced one a single ordinary ShowModel shows the model again.
        if (isForce)
        {
            m_HideCount = 1;
            ControllShowHide(false);
            return;
        }
        if (m_HideCount++ == 0)
        {
            ControllShowHide(false);
        }
    }

    public void ShowModel(bool isForce)
    {
        if (m_entity is null)
        {
            return;
        }
        // An ordinary show takes back one hide: from 2 the count drops to 1 and the model stays
        // hidden, from 1 it reaches 0 and the model appears. A forced show skips the count.
        if (!isForce && --m_HideCount >= 1)
        {
            return;
        }
        // Resetting to zero also absorbs a show without a matching hide, which would otherwise
        // leave -1 and make the next HideModel miss its 0 check.
        m_HideCount = 0;
        ControllShowHide(true);
    }

    /// <summary>Hides now and shows again after <paramref name="seconds"/>, unless <see cref="StopTimeHidden"/> cancels it.</summary>
    public void StartTimeHidden(float seconds, string key)
    {
        // Written as a negation so that NaN is refused along with zero and negative times.
        if (!(seconds > 0f))
        {
            return;
        }
        if (m_entity is not null && m_HideCount++ == 0)
        {
            ControllShowHide(false);
        }
        DelayInvoker.DelayInvoke(key, seconds, DelayShowModel);
    }

    /// <summary>
    /// Takes back the hide of a timer that is still pending; once the timer has run, its hide is
    /// already returned and nothing may be subtracted again.
    /// </summary>
    public void StopTimeHidden(string key)
    {
        if (!DelayInvoker.ContainInvoke(key))
        {
            return;
        }
        DelayInvoker.CancelInvoke(key);
        // The comparison sees the count before the decrement: 1 shows the model, while 2 leaves 1
        // and keeps it hidden for the other holder.
        if (m_entity is not null && m_HideCount-- < 2)
        {
            m_HideCount = 0;
            ControllShowHide(true);
        }
    }

    public bool GetViewIsShow() => m_HideCount < 1;

    /// <summary>
    /// Applies visibility without touching m_HideCount, so a direct call can make the model differ
    /// from what GetViewIsShow reports.
    /// </summary>
    public void ControllShowHide(bool show)
    {
        (m_entity as EntityRemoteDynamic)?.ControlShowHide?.Invoke(EntityShowHidenTag.Self, show);
        ControllFxShowHiden(show);
        SelfParticleSystem?.SceneObject.SetActive(show);
    }

    /// <summary>Calls <paramref name="action"/> for every recorded skinned renderer that still exists and has a material.</summary>
    public void HandleRenders(Action<SkinnedMeshRenderer> action)
    {
        foreach (var renderer in m_SkinMeshRender)
        {
            if (!renderer.IsDestroyed && renderer.sharedMaterial is not null)
            {
                action(renderer);
            }
        }
    }

    public Dictionary<Renderer, MaterialDefaults>? GetGlobalShowTypeMeshRenders(GlobalShowType type) => shaderDefaultValues.GetValueOrDefault(type);

    public void InitSkinMeshRender()
    {
        m_SkinMeshRender.Clear();
        m_ModelOffset?.SceneObject.GetComponentsInChildren(true, m_SkinMeshRender);
        m_CharacterFadeOuts.Clear();
        SceneObject.GetComponentsInChildren(true, m_CharacterFadeOuts);
        // Back to the normal materials first; in the normal state they are on already, and own copies stay.
        if (charStateController is { currentState: not Render.CharacterState.Normal } states)
        {
            states.ReturnNormal();
        }
        if (m_ModelOffset is { } carrier)
        {
            charStateController = SceneObjectUtils.EnsureComponent<Render.CharStateController>(carrier.SceneObject);
            charStateController!.SetMeshRenderer();
            charStateController.SetNormalMat();
        }

        // Defaults are read last, from the shared materials, so that the look of a temporary
        // character state is not recorded as the normal one.
        InitEdgeLightDefaultValues();
        InitTranslucentDefaultValues();
    }

    public void ClearSkinMeshRender()
    {
        m_SkinMeshRender.Clear();
        m_CharacterFadeOuts.Clear();
    }

    public void ResetDefaultEdgeLight()
    {
        if (GetGlobalShowTypeMeshRenders(GlobalShowType.BUFF_ChangeColorShader) is not { } recorded)
        {
            return;
        }
        HandleRenders(renderer =>
        {
            var material = renderer.materials[0];
            // Skips a renderer with no recorded defaults, and one whose current material is no
            // longer toon.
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

    public void ResetDefaultTranslucent()
    {
        if (GetGlobalShowTypeMeshRenders(GlobalShowType.BUFF_TransChange) is not { } recorded)
        {
            return;
        }
        // Walks the recorded renderers, not m_SkinMeshRender, so the reset still works after
        // ClearSkinMeshRender; destroyed ones are passed over.
        foreach (var (renderer, values) in recorded)
        {
            if (renderer.IsDestroyed)
            {
                continue;
            }
            var materials = renderer.materials;
            // Slots are matched by index and the shorter list ends the loop: with three materials
            // now and two recorded, the third is left alone.
            for (int i = 0; i < materials.Length && i < values.Translucency.Count; i++)
            {
                materials[i].SetFloat(AlphaProperty(materials[i]), values.Translucency[i].Alpha);
                materials[i].renderQueue = values.Translucency[i].Queue;
            }
        }
    }

    /// <summary>"_OutlineAlpha" for an outlined toon material, "_Alpha" otherwise.</summary>
    protected static string AlphaProperty(Material material) =>
        material.Shader.Name.Contains(ToonOutlineShaderMark, StringComparison.Ordinal) ? "_OutlineAlpha" : "_Alpha";

    protected static bool IsToon(Material material) => material.Shader.Name.Contains(ToonShaderMark, StringComparison.Ordinal);

    private static readonly string[] EdgeLightColours = ["_RimColor", "_MainColor"];

    private void InitEdgeLightDefaultValues()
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
        shaderDefaultValues[GlobalShowType.BUFF_ChangeColorShader] = recorded;
    }

    private void InitTranslucentDefaultValues()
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
                // One entry per material in slot order, which ResetDefaultTranslucent relies on.
                values.Translucency.Add((material.GetFloat(AlphaProperty(material)), material.renderQueue));
            }
            recorded[renderer] = values;
        });
        shaderDefaultValues[GlobalShowType.BUFF_TransChange] = recorded;
    }

    /// <summary>
    /// Ends a timed hide as one ordinary show, so hides requested elsewhere keep the model hidden.
    /// </summary>
    private void DelayShowModel(object?[]? args) => ShowModel(false);
}
