using Vexa.Engine;
using VexaProject.Service.Lua;

namespace Vexa.Client.Render;

/// <summary>Shows its object <see cref="Delay"/> seconds after <see cref="Play"/> and hides it <see cref="Duration"/> seconds later, on the script timers.</summary>
[TemplateComponent]
public sealed class FireDelay : Component
{
    public float Delay;
    public float Duration;
    public bool isPlay;

    public void Play()
    {
        isPlay = true;
        // The script binding's timer wheel runs the delays.
        var timers = LuaManager.Instance.Timers;
        int id = 0;
        id = timers.Add((int)MathF.Ceiling(Delay * 1000f), () =>
        {
            if (!Tick())
            {
                timers.Remove(id);
            }
        }, (int)MathF.Ceiling(Duration * 1000f));
    }

    /// <summary>Shows at the first call and asks for one more; hides at the second and ends the timer.</summary>
    private bool Tick()
    {
        SceneObject.SetActive(isPlay);
        if (isPlay)
        {
            isPlay = false;
            return true;
        }
        return false;
    }
}
