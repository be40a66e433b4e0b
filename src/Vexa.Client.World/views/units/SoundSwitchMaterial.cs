using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>Marks a trigger collider as a ground surface: the footsteps of the main player standing in it take its switch.</summary>
[TemplateComponent]
public sealed class SoundSwitchMaterial : Component
{
    public AudioSwitch? Switch;
}
