using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Modules;

/// <summary>A novice-level virtual camera of the current space: its name, load state, object and the show that opened it.</summary>
public sealed class CameraEffectLoadInfo
{
    public string Name = string.Empty;
    public UIAsyncLoadState State;
    public SceneObject? CameraGob;
    public int EffectID;
}
