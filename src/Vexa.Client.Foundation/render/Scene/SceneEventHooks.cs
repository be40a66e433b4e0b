namespace Vexa.Client.Render;

/// <summary>
/// What scene events need of the services above this layer; the start-up plugs them in. Until then virtual keys
/// reach no scene event and the camera distance reads as the default.
/// </summary>
public static class SceneEventHooks
{
    public static Action<Action<int, float>> SubscribeVirtualKeys { get; set; } = _ => { };

    public static Action<Action<int, float>> UnsubscribeVirtualKeys { get; set; } = _ => { };

    /// <summary>The player camera's follow distance now.</summary>
    public static Func<float> PlayerCameraDistance { get; set; } = () => 10f;
}
