namespace VexaProject.Service.LocalCache;

/// <summary>A typed local record: marking it dirty saves it at once.</summary>
public interface ILocalCache
{
    bool IsDirty { get; set; }

    /// <summary>Reads the stored record into this one, when the store has it.</summary>
    void Load();

    void Save();
}
