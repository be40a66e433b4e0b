using SGF;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>Gives an address its priority class from its top folders: the high list first, then the middle, then the low.</summary>
public sealed class ResourcePriorityRules
{
    /// <summary>How many unlisted addresses are remembered as logged; scripts can name any address, so the set stops growing there.</summary>
    public const int MaxRememberedUnlisted = 1024;

    private readonly HashSet<string> _reportedUnlisted = new(StringComparer.Ordinal);

    public List<string> highPathes { get; } =
        ["animation/Roles/Character", "mapdata", "config", "roles/template", "roles/world/character", "luascripts"];

    public List<string> middlePathes { get; } =
        ["animation", "timeline", "map", "rendertexture", "roles", "ui", "ui/Common/UITemplate", "maps/commoncollider", "properties/timeline"];

    public List<string> lowPathes { get; } = ["effects", "interactobject", "model"];

    /// <summary>The class of an address; <see cref="ResourcePriority.Low"/>, with a log line the first time, when no folder matches.</summary>
    public ResourcePriority PriorityOf(string address)
    {
        if (ResourceFolders.IsUnderAny(address, highPathes))
        {
            return ResourcePriority.High;
        }

        if (ResourceFolders.IsUnderAny(address, middlePathes))
        {
            return ResourcePriority.Middle;
        }

        if (ResourceFolders.IsUnderAny(address, lowPathes))
        {
            return ResourcePriority.Low;
        }

        // Every load asks again (each clip a unit switches to): the line comes once per address, and for every ask
        // once the remembered addresses are full.
        lock (_reportedUnlisted)
        {
            if (_reportedUnlisted.Count >= MaxRememberedUnlisted ? !_reportedUnlisted.Contains(address) : _reportedUnlisted.Add(address))
            {
                Debuger.Internal_Log("高中低都没检测到，默认低优先级，这符合逻辑:" + address);
            }
        }
        return ResourcePriority.Low;
    }

    /// <summary>How many unlisted addresses are remembered as logged.</summary>
    internal int RememberedUnlistedCount
    {
        get
        {
            lock (_reportedUnlisted)
            {
                return _reportedUnlisted.Count;
            }
        }
    }
}
