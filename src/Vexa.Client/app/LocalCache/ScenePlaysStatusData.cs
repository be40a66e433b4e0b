/*
 * Holds one on/off flag per scene-play id and stores the whole record each time a flag is set.
 * Setting IsDirty to true calls Save, which skips a clean record and clears the flag after
 * writing. A direct change to the dictionary is not stored until then.
 */
using System.Text.Json.Serialization;

namespace VexaProject.Service.LocalCache;

/// <summary>The account's scene-play flags, by scene-play id.</summary>
public sealed class ScenePlaysStatusData : ILocalCache
{
    public const string RecordName = "ScenePlaysStatus";

    public Dictionary<int, bool> ScenePlaysStatus { get; set; } = [];

    [JsonIgnore]
    public bool IsDirty
    {
        get => _isDirty;
        set
        {
            _isDirty = value;
            if (value)
            {
                Save();
            }
        }
    }

    private bool _isDirty;

    public void SetScenePlayStatus(int id, bool status)
    {
        ScenePlaysStatus[id] = status;
        IsDirty = true;
    }

    /// <summary>The stored flag; an id not stored yet first stores the default.</summary>
    public bool GetScenePlayStatus(int id, bool defaultStatus)
    {
        if (!ScenePlaysStatus.TryGetValue(id, out var status))
        {
            // A read can write: asking for unknown id 7 with default true stores true, so a later
            // read with default false still returns true.
            SetScenePlayStatus(id, defaultStatus);
            return defaultStatus;
        }

        return status;
    }

    public void Load()
    {
        if (LocalCacheStore.Load<ScenePlaysStatusData>(RecordName, LocalCache.FileName) is { } stored)
        {
            ScenePlaysStatus = stored.ScenePlaysStatus;
        }
    }

    public void Save()
    {
        if (!_isDirty)
        {
            return;
        }

        LocalCacheStore.Save(RecordName, this, LocalCache.FileName);
        // Cleared last, so a save that throws leaves the record dirty.
        _isDirty = false;
    }
}
