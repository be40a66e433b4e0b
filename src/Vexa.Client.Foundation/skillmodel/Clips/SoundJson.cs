namespace SkillEditor;

/// <summary>A sound clip: the audio event by name and id.</summary>
public sealed class SoundJson : CommonClipJson
{
    public string? EventName;

    public uint SoundEventID;
}
