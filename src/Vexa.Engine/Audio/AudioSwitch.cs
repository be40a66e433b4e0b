namespace Vexa.Engine;

/// <summary>A switch of the game-audio middleware: a group (such as the footstep surface) and the state to put an object's sounds in.</summary>
public sealed record AudioSwitch(string Group, string State)
{
    /// <summary>Puts the object's sounds of the group into this state.</summary>
    public void SetValue(SceneObject target) => AudioSwitches.Set(target, Group, State);
}
