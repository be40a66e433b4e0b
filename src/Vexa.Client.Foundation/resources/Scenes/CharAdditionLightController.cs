using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// Sets the global light multipliers of character shaders and their dark-environment keyword. The multipliers hold
/// while at most one world camera renders, and fall back to 1 while a second (a 3D view in the interface) does.
/// It sits on the map's root object; the render pipeline, above this layer, tells it how many world cameras render.
/// </summary>
[TemplateComponent]
public sealed class CharAdditionLightController : Component
{
    /// <summary>The enabled world-drawing cameras; the render pipeline's camera data plugs its count in.</summary>
    public static Func<int> WorldCameraCount { get; set; } = static () => 0;

    public const string DarkEnvironmentKeyword = "_GLOBAL_CHAR_DARKENVIROMENT";
    public const string MainLightMultiplier = "_OmbrixCharMainLightMultipler";
    public const string GIMultiplier = "_OmbrixCharGIMultipler";

    public float MainLightStrength = 1f;
    public float GIStrength = 1f;

    private bool isEnable;

    /// <summary>A change switches the global dark-environment keyword with it; setting the value it has does nothing.</summary>
    public bool IsEnable
    {
        get => isEnable;
        set
        {
            if (value == isEnable)
            {
                return;
            }
            isEnable = value;
            if (value)
            {
                Shader.EnableKeyword(DarkEnvironmentKeyword);
            }
            else
            {
                Shader.DisableKeyword(DarkEnvironmentKeyword);
            }
        }
    }

    protected override void OnEnable()
    {
        IsEnable = true;
        Shader.SetGlobalFloat(MainLightMultiplier, MainLightStrength);
        Shader.SetGlobalFloat(GIMultiplier, GIStrength);
    }

    protected override void OnDisable() => IsEnable = false;

    protected override void OnDestroy() => IsEnable = false;

    protected override void OnUpdate()
    {
        IsEnable = WorldCameraCount() < 2;
        Shader.EnableKeyword(DarkEnvironmentKeyword);
        Shader.SetGlobalFloat(MainLightMultiplier, isEnable ? MainLightStrength : 1f);
        Shader.SetGlobalFloat(GIMultiplier, isEnable ? GIStrength : 1f);
    }
}
