using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Views;

/// <summary>The interaction hint and the in-range highlight that every interactive view shows the same way.</summary>
public static class InteractionHint
{
    public const string HighlightProperty = "_FesColorFlag";

    /// <summary>
    /// Loads the hint effect (not from the pool) and makes one copy under <paramref name="parent"/>, small and just
    /// above it, active exactly when <paramref name="isWanted"/> still says so; a missing effect is logged.
    /// </summary>
    public static void Load(string address, Transform parent, Func<bool> isWanted, string tag, Action<SceneObject> made) =>
        ResourceFormalManager.Instance.RecursionLoadAsset<Template>(address, E_AssetType.Effects, template =>
        {
            if (template is null)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} ActionModelInteractiveEff() EffectAddress={1},isShow={2},err!!!",
                    tag, address, isWanted()));
                return;
            }

            var hint = template.Instantiate(parent);
            hint.Transform.LocalScale = new System.Numerics.Vector3(0.1f);
            hint.Transform.LocalPosition = new System.Numerics.Vector3(0, 0.3f, 0);
            hint.SetActive(isWanted());
            made(hint);
        });

    /// <summary>Sets the highlight flag of the material of every renderer of kind <typeparamref name="T"/> under the carrier (the carrier included).</summary>
    public static void SetHighlight<T>(Transform carrier, bool open, bool includeInactive) where T : Renderer
    {
        var renderers = new List<T>();
        carrier.SceneObject.GetComponentsInChildren(includeInactive, renderers);
        foreach (var renderer in renderers)
        {
            renderer.material?.SetFloat(HighlightProperty, open ? 1f : 0f);
        }
    }
}
