/*
 * Pushes a public flag to the materials of the renderer on the same object. The flag can change
 * without a call, so each update compares it with the last value seen and touches the materials
 * only on a difference; the start applies it once unconditionally.
 */
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Follows a dissolve flag that a cutscene track animates: body materials dissolve, outline materials stop writing depth.</summary>
[TemplateComponent]
public sealed class TimelineCharMatHelper : Component
{
    public bool dissolveEnabled;

    private bool lastDissolveEnabled;

    public void SetDissolveEnabled(bool enabled)
    {
        dissolveEnabled = enabled;
        // Applies at once instead of waiting for the next update, which still sees a changed flag
        // and applies the same values again.
        UpdateMaterialKeywords();
    }

    public void UpdateMaterialKeywords()
    {
        if (SceneObject.GetComponent<Renderer>() is not { } renderer)
        {
            return;
        }
        foreach (var material in renderer.materials)
        {
            if (material.Name.EndsWith("Outline", StringComparison.Ordinal))
            {
                // Inverted against the flag: dissolve on writes 0, off writes 1.
                material.SetFloat(CharacterMatToggleHelper.ZWriteName, dissolveEnabled ? 0f : 1f);
            }
            else if (dissolveEnabled)
            {
                material.EnableKeyword(CharacterMatToggleHelper.DissolveOnKeyword);
            }
            else
            {
                material.DisableKeyword(CharacterMatToggleHelper.DissolveOnKeyword);
            }
        }
    }

    protected override void OnStart()
    {
        lastDissolveEnabled = dissolveEnabled;
        UpdateMaterialKeywords();
    }

    protected override void OnUpdate()
    {
        if (dissolveEnabled != lastDissolveEnabled)
        {
            UpdateMaterialKeywords();
            lastDissolveEnabled = dissolveEnabled;
        }
    }
}
