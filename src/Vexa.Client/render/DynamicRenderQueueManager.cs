using Vexa.Client.Framework;

namespace Vexa.Client.Render;

/// <summary>The budget of outline materials in the scene: views charge what they switch on and give it back when released.</summary>
public sealed class DynamicRenderQueueManager : ServiceModule<DynamicRenderQueueManager>
{
    /// <summary>How many entity outline materials the scene keeps; the quality tiers set it.</summary>
    public int MAT_OVER_SCORE { get; set; } = 80;

    /// <summary>The outline materials charged now.</summary>
    public int SceneScore { get; private set; }

    public void Init() => CheckSingleton();

    public void AddNewRender(int count) => SceneScore += count;

    public void RemoveNewRender(int count) => SceneScore -= count;
}
