namespace Vexa.Engine;

/// <summary>A handle on one state of a state group of the audio project; empty until its group and state are named.</summary>
public sealed class AudioStateHandle
{
    public string Group = string.Empty;

    public string State = string.Empty;

    /// <summary>Puts the group into the state; nothing while either is unnamed.</summary>
    public void SetValue()
    {
        if (Group.Length > 0 && State.Length > 0)
        {
            AudioStates.SetState(Group, State);
        }
    }
}
