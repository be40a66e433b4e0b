using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// A 3D role preview as the interface drives it: started for an avatar with an animation, then told to play
/// others. The role preview itself sits above the interface, with the views it animates; it plugs in through
/// <see cref="UIModelDisplay.PreviewOf"/>.
/// </summary>
public interface IRolePreviewDisplay
{
    void InitData(AvatarDataCell? avatarDataCell, string animName, string targetLayer, bool isHighModel, Action<float>? excb);

    void PlayIAnimImmediateAsync(string VitalStateName);
}
