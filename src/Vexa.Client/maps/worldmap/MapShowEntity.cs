using VexaProjectDef;
using System.Numerics;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>One thing listed beside the mini map: its tab, kind, order, configuration id, place, texts, icon and how often it was picked.</summary>
public sealed class MapShowEntity
{
    public MapShowTabType TabType { get; set; }

    public E_EntityType EntityType { get; set; }

    /// <summary>Higher is listed first.</summary>
    public int SortPriority { get; set; }

    public long ConfID { get; set; }

    public Vector3 Pos { get; set; }

    public string Name { get; set; } = string.Empty;

    public string Title { get; set; } = string.Empty;

    /// <summary>The sprite of a task entry.</summary>
    public string IconPath { get; set; } = string.Empty;

    /// <summary>How often the player picked it.</summary>
    public int Time { get; set; }
}
