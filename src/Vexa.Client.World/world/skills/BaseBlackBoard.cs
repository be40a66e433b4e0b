using System.Text;
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Client.Skills;

namespace VexaProject.Game.Skill;

/// <summary>
/// The key-to-value store through which the parts of one running skill, buff, bullet or passive hand values to each
/// other: one map per origin (what the client wrote, what the server sent, which effects wait on a key, and the
/// effects' execute results, which share the client's map under a prefix of their own). Reads that find nothing
/// fall back to the parent board. Keys registered as waits get an index in registration order, by which the server's
/// entries are applied.
/// </summary>
public class BaseBlackBoard
{
    /// <summary>The configuration id of the owning runtime, written by the client.</summary>
    public const string KEY_CFG_ID = "key_cfg_id";

    /// <summary>The stage a cast is told to jump to.</summary>
    public const string KEY_SKIP_TO_STAGEID = "key_skip_to_stageid";

    /// <summary>The caster's pending input.</summary>
    public const string KEY_USER_INPUT = "key_user_input";

    public const string _clientKey = "client_";
    public const string _serverKey = "server_";
    public const string _regKey = "reg_";
    public const string _executeResult = "executeResult_";

    private const int Room = 16;

    // Formatted keys, built once per tag and key for the life of the process.
    private static readonly Dictionary<E_BlackBoardTag, Dictionary<string, string>> BlackKeyCache = [];
    private static readonly StringBuilder sb = new(64);

    private readonly Dictionary<string, object?> clientBackBord = new(Room, StringComparer.Ordinal);
    private readonly Dictionary<string, object?> serverBlackBord = new(Room, StringComparer.Ordinal);
    private readonly Dictionary<string, object?> regBlackBord = new(Room, StringComparer.Ordinal);
    private readonly Dictionary<string, int> serverRegIndexDic = new(Room, StringComparer.Ordinal);
    private int serverRegIndex;

    public BaseBlackBoard? Parent { get; set; }

    /// <summary>The prefix of the tag followed by the key, from the process-wide cache.</summary>
    public static string FormatBlackKey(string key, E_BlackBoardTag tag)
    {
        if (!BlackKeyCache.TryGetValue(tag, out var keys))
        {
            BlackKeyCache[tag] = keys = new Dictionary<string, string>(StringComparer.Ordinal);
        }

        if (keys.TryGetValue(key, out var stored))
        {
            return stored;
        }

        sb.Clear().Append(PrefixOf(tag)).Append(key);
        stored = sb.ToString();
        keys[key] = stored;
        return stored;
    }

    /// <summary>Stores a value under the key and tag, on this board or, with <paramref name="saveInSkill"/>, on the root of its chain.</summary>
    public void Set(string? key, object? value, E_BlackBoardTag tag, bool saveInSkill = false, bool formateKey = true)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        var board = saveInSkill ? Root : this;
        board.set(formateKey ? FormatBlackKey(key, tag) : key, value, tag);
        if (tag == E_BlackBoardTag.Reg && !board.serverRegIndexDic.ContainsKey(key))
        {
            board.serverRegIndexDic[key] = ++board.serverRegIndex;
        }
    }

    /// <summary>The value stored under the key and tag, here or in a parent (server entries are <see cref="CustomBlackBoardNode"/>s); null when none holds it.</summary>
    public object? Get(string? key, E_BlackBoardTag tag) => string.IsNullOrEmpty(key) ? null : get(FormatBlackKey(key, tag), tag);

    /// <summary>The value carried under the key and tag: an entry's own value, or what is stored when it is no entry.</summary>
    public object? GetValue(string? key, E_BlackBoardTag tag) => ValueOf(Get(key, tag));

    /// <summary>The server's entry under the key, here or in a parent; null when there is none.</summary>
    public CustomBlackBoardNode? GetServerNode(string? key) => Get(key, E_BlackBoardTag.Server) as CustomBlackBoardNode;

    public bool Contain(string? key, E_BlackBoardTag tag) => !string.IsNullOrEmpty(key) && contain(FormatBlackKey(key, tag), tag);

    public void Remove(string? key, E_BlackBoardTag tag)
    {
        if (!string.IsNullOrEmpty(key))
        {
            remove(FormatBlackKey(key, tag), tag);
        }
    }

    public void Remove(IEnumerable<string> keys, E_BlackBoardTag tag)
    {
        foreach (var key in keys)
        {
            Remove(key, tag);
        }
    }

    /// <summary>Whether the server or the client holds the key (or, with <paramref name="containRegTag"/>, a wait registered on it).</summary>
    public bool ContainKey(string? key, bool containRegTag = false) =>
        Contain(key, E_BlackBoardTag.Server) || Contain(key, E_BlackBoardTag.Client) || (containRegTag && Contain(key, E_BlackBoardTag.Reg));

    /// <summary>Whether every key of the list passes <see cref="ContainKey(string?, bool)"/>; an empty list passes.</summary>
    public bool ContainKey(IEnumerable<string> keys, bool containRegTag = false) => keys.All(key => ContainKey(key, containRegTag));

    public void RemoveKey(string? key, bool containRegTag = false)
    {
        if (Contain(key, E_BlackBoardTag.Server))
        {
            Remove(key, E_BlackBoardTag.Server);
        }

        if (Contain(key, E_BlackBoardTag.Client))
        {
            Remove(key, E_BlackBoardTag.Client);
        }

        if (containRegTag && Contain(key, E_BlackBoardTag.Reg))
        {
            Remove(key, E_BlackBoardTag.Reg);
        }
    }

    /// <summary>The value carried under the key in the order of <see cref="GetKey{T}"/>: the server's hides the client's.</summary>
    public object? GetKeyValue(string? key) => ValueOf(GetKey<object>(key));

    /// <summary>
    /// The value under the key as stored, the server's hiding the client's (then, with <paramref name="containRegTag"/>,
    /// the registrations), as <typeparamref name="T"/>.
    /// </summary>
    /// <exception cref="InvalidCastException">The value stored under the key is of another type.</exception>
    public T? GetKey<T>(string? key, bool containRegTag = false)
        where T : class
    {
        object? value = Contain(key, E_BlackBoardTag.Server) ? Get(key, E_BlackBoardTag.Server)
            : Contain(key, E_BlackBoardTag.Client) ? Get(key, E_BlackBoardTag.Client)
            : containRegTag && Contain(key, E_BlackBoardTag.Reg) ? Get(key, E_BlackBoardTag.Reg)
            : null;
        return (T?)value;
    }

    /// <summary>The map of the tag on this board (no parents).</summary>
    public IReadOnlyDictionary<string, object?> GetBlackBoard(E_BlackBoardTag tag) => MapOf(tag);

    /// <summary>The registration index of the key on this board; 0 when it was never registered here.</summary>
    public int GetRegServerIndex(string key) => serverRegIndexDic.GetValueOrDefault(key);

    /// <summary>
    /// Orders server entries by the registration index of their keys on this board, unregistered keys first; entries
    /// of equal index keep their order, so waits see their keys in the order they were registered.
    /// </summary>
    public void SortServerCustomBlackList(List<CustomBlackBoardNode> entries)
    {
        if (entries.Count < 2)
        {
            return;
        }

        for (int i = 1; i < entries.Count; i++)
        {
            var entry = entries[i];
            int index = GetRegServerIndex(entry.Key);
            int j = i - 1;
            while (j >= 0 && GetRegServerIndex(entries[j].Key) > index)
            {
                entries[j + 1] = entries[j];
                j--;
            }

            entries[j + 1] = entry;
        }
    }

    /// <summary>Drops the registrations of this board (their entries and indices stay as they are elsewhere).</summary>
    public void ClearRegistrations() => regBlackBord.Clear();

    public void Clear()
    {
        clientBackBord.Clear();
        serverBlackBord.Clear();
        regBlackBord.Clear();
        serverRegIndexDic.Clear();
        serverRegIndex = 0;
        Parent = null;
    }

    /// <summary>
    /// The entry of a server node: its key, the decoded value and the ids of the runtime that receives it; null for a
    /// node without a value. A raw value of an unknown command, or whose bytes do not decode, gives an entry without a
    /// value, which the readers take as absent.
    /// </summary>
    public static CustomBlackBoardNode? InitServerCustomBlackBoardNode(string key, BlackBoardNode node, ulong builderID, ulong ownerEntityID)
    {
        object? value;
        try
        {
            value = ProtoUtils.DeserializeBlackBoardCommon<object?>(node);
        }
        catch (InvalidOperationException)
        {
            // The decoder has logged the node that the server sent without a value.
            return null;
        }

        return new CustomBlackBoardNode(key, value) { BuilderID = builderID, OwnerEntityID = ownerEntityID };
    }

    public static CustomBlackBoardNode InitClientCustomBlackBoardNode(string key, object? value, ulong builderID, ulong ownerEntityID) =>
        new(key, value) { BuilderID = builderID, OwnerEntityID = ownerEntityID };

    // Operations on stored keys; the caller formatted the key already.
    protected void set(string? key, object? value, E_BlackBoardTag tag)
    {
        if (string.IsNullOrEmpty(key))
        {
            Debuger.LogWarning(string.Format("BaseBlackBoard tag={0},key=null", tag));
            return;
        }

        MapOf(tag)[key] = value;
    }

    protected object? get(string key, E_BlackBoardTag tag)
    {
        for (var board = this; board is not null; board = board.Parent)
        {
            if (board.MapOf(tag).TryGetValue(key, out var value))
            {
                return value;
            }
        }

        return null;
    }

    protected bool contain(string key, E_BlackBoardTag tag)
    {
        for (var board = this; board is not null; board = board.Parent)
        {
            if (board.MapOf(tag).ContainsKey(key))
            {
                return true;
            }
        }

        return false;
    }

    protected void remove(string key, E_BlackBoardTag tag)
    {
        for (var board = this; board is not null; board = board.Parent)
        {
            if (board.MapOf(tag).Remove(key))
            {
                return;
            }
        }
    }

    private BaseBlackBoard Root => Parent?.Root ?? this;

    private Dictionary<string, object?> MapOf(E_BlackBoardTag tag) => tag switch
    {
        E_BlackBoardTag.Server => serverBlackBord,
        E_BlackBoardTag.Reg => regBlackBord,
        _ => clientBackBord,
    };

    private static string PrefixOf(E_BlackBoardTag tag) => tag switch
    {
        E_BlackBoardTag.Client => _clientKey,
        E_BlackBoardTag.Server => _serverKey,
        E_BlackBoardTag.Reg => _regKey,
        E_BlackBoardTag.ExecuteResult => _executeResult,
        _ => string.Empty,
    };

    /// <summary>An entry's own value, or the stored value itself when it is no entry.</summary>
    public static object? ValueOf(object? stored) => stored is CustomBlackBoardNode node ? node.Value : stored;
}
