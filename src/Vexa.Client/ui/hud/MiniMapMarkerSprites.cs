namespace Vexa.Client.UI;

/// <summary>The icons of the map panels' marker kinds, by the kind's number; a number without an icon gives "".</summary>
public static class MiniMapMarkerSprites
{
    public const string HudAtlas = "ui/vexaworld/atlas/hud";
    public const string LivingSkillsAtlas = "ui/livingskills/atlas/livingskills";

    /// <summary>A monster or guild-event boss kind, 0 to 3.</summary>
    public static string Monster(int kind) => kind switch
    {
        0 => "Map_icon_04",
        1 => "Map_icon_02",
        2 => "Map_icon_03",
        3 => "Map_icon_01",
        _ => string.Empty,
    };

    /// <summary>A wanted-task point type, 1 to 3.</summary>
    public static string Wanted(int type) => type switch
    {
        1 => "Map_icon_04",
        2 => "Map_icon_03",
        3 => "Map_icon_02",
        _ => string.Empty,
    };

    /// <summary>Gathering skill id to the icon of its spots.</summary>
    public static Dictionary<int, string> GatherIcons() => new() { [101] = "Live_icon_19", [102] = "Live_icon_18", [103] = "Live_icon_17" };
}
