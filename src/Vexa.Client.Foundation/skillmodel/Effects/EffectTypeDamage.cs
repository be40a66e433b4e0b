using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Damages the targets by a value group, with hit effects and a hit sound.</summary>
public sealed class EffectTypeDamage : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public int FlutteringWordsID;

    /// <summary>A hit unit plays its hurt reaction.</summary>
    public bool isActor = true;

    public List<EffectTypeHitEffect> HitEffect = [];

    public bool IsSpecial;

    public OutputKey OutputKey = new();

    /// <summary>The hit sound chosen in the editor; the editor looks its event name and id below up from it.</summary>
    [JsonIgnore]
    public string? EventPath;

    public string? EventName;

    public uint EventID;

    /// <summary>The editor's list of sounds to choose <see cref="EventPath"/> from.</summary>
    public List<string> GetPaths() => SkillSounds.Paths();

    /// <summary>The editor's command: stores the event id and name of the sound chosen in <see cref="EventPath"/>.</summary>
    public void GetEventID() => (EventID, EventName) = SkillSounds.EventOf(EventPath ?? string.Empty);
}
