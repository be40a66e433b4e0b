namespace Vexa.Engine;

/// <summary>A handle on one global real-time parameter of the audio project, named by <see cref="Name"/>; empty until named.</summary>
public sealed class AudioParameterHandle
{
    public string Name = string.Empty;

    /// <summary>Sets the parameter for every object; nothing while the handle names none.</summary>
    public void SetGlobalValue(float value)
    {
        if (Name.Length > 0)
        {
            AudioEvents.SetParameter(Name, value);
        }
    }

    /// <summary>The parameter's value now; full (100) for a parameter never set or a handle that names none.</summary>
    public float GetGlobalValue() => Name.Length > 0 ? AudioEvents.GetParameter(Name) : AudioEvents.FullParameter;
}
