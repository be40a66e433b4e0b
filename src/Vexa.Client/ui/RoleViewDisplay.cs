using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Render;

/// <summary>
/// The display of a role model in the UI, as far as the model display needs it: it puts the model on a render layer,
/// plays an animation by name and reports the length of the animation it was initialised with. The animation clips are
/// those the display carries.
/// </summary>
[TemplateComponent]
public class RoleViewDisplay : Component
{
    /// <summary>The clips the display can play, by name.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    public AvatarDataCell? Avatar { get; private set; }

    /// <summary>The animation playing.</summary>
    public string CurrentAnimation { get; private set; } = string.Empty;

    public bool IsHighModel { get; private set; }

    /// <summary>
    /// Resets the display for the avatar, puts the model on the named layer, plays the animation and then, on the next
    /// frame, calls back with its length (0 when the display has no clip of that name).
    /// </summary>
    public void InitData(AvatarDataCell? avatar, string animName, string layerName, bool isHighModel, Action<float>? callback)
    {
        Avatar = avatar;
        IsHighModel = isHighModel;
        UIUtilsFrameWork.ChangeLayer(Transform, layerName);
        CurrentAnimation = animName;
        if (callback is not null)
        {
            float length = Clips.Find(c => c.Name == animName)?.Length ?? 0f;
            MainThread.Post(() => callback(length));
        }
    }

    /// <summary>Plays the named animation at once.</summary>
    public void PlayIAnimImmediateAsync(string animName) => CurrentAnimation = animName;
}
