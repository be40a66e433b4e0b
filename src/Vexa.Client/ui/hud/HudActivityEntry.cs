using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>One timed-activity entry of the HUD: its button (whose parent is the visible entry), texts, jump index and opening times.</summary>
public sealed class HudActivityEntry(int kind, int systemType)
{
    /// <summary>1 GVE, 2 GNG, 3 PVP, 4 Wild, 5 Party.</summary>
    public int Kind { get; } = kind;

    /// <summary>The system-unlock type the entry needs.</summary>
    public int SystemType { get; } = systemType;

    public Button? Button { get; set; }

    public Label? Time { get; set; }

    public Label? Title { get; set; }

    public int JumpIndex { get; set; } = 1;

    /// <summary>Unix seconds of server time.</summary>
    public long OpenTime { get; set; }

    public long CloseTime { get; set; }

    /// <summary>The visible entry: the button's parent.</summary>
    public SceneObject? Root => Button?.Transform.Parent?.SceneObject;
}
