/*
 * Keeps the ids of partners the role has not seen. AddPartner and RemovePartner set IsDirty only
 * when the list really changes, and its setter calls Save at once. Save writes to the current
 * role's folder, then updates the badge; editing the list directly does neither.
 */
using System.Text.Json.Serialization;
using VexaProject.Service.RedPoint;

namespace VexaProject.Service.LocalCache;

/// <summary>The role's partners not yet seen; a change raises the new-partner badge condition.</summary>
public sealed class PartnerRedPointData : ILocalCache
{
    public const string RecordName = "PartnerRedPoint";
    public const int NewPartnerCondition = 20001;

    public List<int> NewPartners { get; set; } = [];

    /// <summary>
    /// Save runs while the flag is still true, so a stored flag would read back as true and start a
    /// save during loading.
    /// </summary>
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

    public bool IsNewPartner(int id) => NewPartners.Contains(id);

    public void AddPartner(int id)
    {
        if (!NewPartners.Contains(id))
        {
            NewPartners.Add(id);
            IsDirty = true;
        }
    }

    public void RemovePartner(int id)
    {
        if (NewPartners.Remove(id))
        {
            IsDirty = true;
        }
    }

    public void Load()
    {
        if (LocalCacheStore.Load<PartnerRedPointData>(RecordName, LocalCache.FileNameRole) is { } stored)
        {
            NewPartners = stored.NewPartners;
        }
    }

    public void Save()
    {
        if (!_isDirty)
        {
            return;
        }

        LocalCacheStore.Save(RecordName, this, LocalCache.FileNameRole);
        // Removing the last id passes false, which clears the condition.
        RedPointManager.Instance.TriggerConditionTypeBoolValue(NewPartnerCondition, NewPartners.Count > 0);
        _isDirty = false;
    }
}
