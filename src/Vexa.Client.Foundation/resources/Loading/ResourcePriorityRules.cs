using SGF;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>Gives an address its priority class from its top folders: the high list first, then the middle, then the low.</summary>
public sealed class ResourcePriorityRules
{
    public List<string> highPathes { get; } =
        ["animation/Roles/Character", "mapdata", "config", "roles/template", "roles/world/character", "luascripts"];

    public List<string> middlePathes { get; } =
        ["animation", "timeline", "map", "rendertexture", "roles", "ui", "ui/Common/UITemplate", "maps/commoncollider", "properties/timeline"];

    public List<string> lowPathes { get; } = ["effects", "interactobject", "model"];

    /// <summary>The class of an address; <see cref="ResourcePriority.Low"/>, with a log line, when no folder matches.</summary>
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

        Debuger.Internal_Log("高中低都没检测到，默认低优先级，这符合逻辑:" + address);
        return ResourcePriority.Low;
    }
}
