/*
 * Wires three optional buttons to their handlers while the component lives. Loading asks the
 * resource manager for a named sprite and assigns it in a callback; releasing uses the key built
 * as path plus the name in square brackets, so both constants must match what was loaded.
 */
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.DevTools;

/// <summary>Exercises the resource service's counted sprite cache from three buttons: load, release, unload.</summary>
[TemplateComponent]
public sealed class TestSpriteCache : Component
{
    public const string SpritePath = "ui/common/textures/role/iconrole_l_91701";
    public const string SpriteName = "IconRole_L_91701_Head";

    public Button? btn1;
    public Button? btn2;
    public Button? btn3;
    public Image? s1;

    protected override void OnStart()
    {
        btn1?.OnClick.AddListener(LoadTestSprite);
        btn2?.OnClick.AddListener(ReleaseTestSprite);
        btn3?.OnClick.AddListener(UnloadTestSprites);
    }

    protected override void OnDestroy()
    {
        btn1?.OnClick.RemoveListener(LoadTestSprite);
        btn2?.OnClick.RemoveListener(ReleaseTestSprite);
        btn3?.OnClick.RemoveListener(UnloadTestSprites);
    }

    public void LoadTestSprite() => ResourceFormalManager.Instance.LoadResourceUniRefAsync<Sprite>(SpritePath, sprite =>
    {
        // The load finishes later, so the image may be gone by the time this callback runs.
        if (s1 is not null && !s1.IsDestroyed)
        {
            s1.Sprite = sprite;
        }
    }, SpriteName);

    /// <summary>One reference less on the cached sprite; at none it is unloaded.</summary>
    public void ReleaseTestSprite() => ResourceFormalManager.Instance.RemoveMiddleRef(SpritePath + "[" + SpriteName + "]");

    public void UnloadTestSprites()
    {
        if (s1 is not null)
        {
            // Drop the image's reference first, so that it does not keep the sprite in use during
            // the unload below.
            s1.Sprite = null;
        }
        AssetMemory.UnloadUnused();
        GC.Collect();
    }
}
