using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>
/// A key-to-value store with one map per tag (client, server, registration) and the effects' execute records; reads
/// that find nothing fall back to the parent blackboard.
/// </summary>
public class BaseBlackBoard
{
    /// <summary>The skill's configuration id, written by the client.</summary>
    public const string KEY_CFG_ID = "key_cfg_id";

    private readonly Dictionary<string, object?>[] _values = [new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal)];
    private readonly Dictionary<int, EffectExecuteRecord> _executeRecords = [];

    public BaseBlackBoard? Parent { get; set; }

    /// <summary>The value under the key and tag, here or in a parent; null when none holds it.</summary>
    public object? Get(string? key, E_BlackBoardTag tag)
    {
        if (string.IsNullOrEmpty(key) || tag == E_BlackBoardTag.ExecuteResult)
        {
            return null;
        }

        if (_values[(int)tag].TryGetValue(key, out var value))
        {
            return value;
        }

        return Parent?.Get(key, tag);
    }

    /// <summary>A server-first read: the server's value, else the client's, else null.</summary>
    public object? GetKey(string? key) => Get(key, E_BlackBoardTag.Server) ?? Get(key, E_BlackBoardTag.Client);

    public bool Contain(string? key, E_BlackBoardTag tag) => Get(key, tag) is not null;

    /// <summary>Stores a value; kept in the skill's blackboard (the root) when asked to.</summary>
    public void Set(string key, object? value, E_BlackBoardTag tag, bool keepInSkill = false, bool formatKey = false)
    {
        if (tag == E_BlackBoardTag.ExecuteResult)
        {
            return;
        }

        var board = keepInSkill ? Root : this;
        board._values[(int)tag][key] = value;
    }

    /// <summary>Forgets the key under the tag here; a parent's value stays.</summary>
    public void Remove(string key, E_BlackBoardTag tag)
    {
        if (tag != E_BlackBoardTag.ExecuteResult)
        {
            _values[(int)tag].Remove(key);
        }
    }

    /// <summary>The execute record of an effect, made on first use.</summary>
    public EffectExecuteRecord ExecuteRecord(int effectId)
    {
        if (!_executeRecords.TryGetValue(effectId, out var record))
        {
            _executeRecords[effectId] = record = new EffectExecuteRecord();
        }

        return record;
    }

    public bool HasExecuteRecord(int effectId) => _executeRecords.ContainsKey(effectId);

    private BaseBlackBoard Root => Parent?.Root ?? this;
}
