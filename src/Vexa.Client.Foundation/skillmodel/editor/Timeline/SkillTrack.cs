using System.Numerics;
using Vexa.Engine;

namespace SkillEditor;

/// <summary>A track of the skill editor's timeline: its display name and colour in the editor.</summary>
public abstract class SkillTrack : ClipTrack
{
    protected SkillTrack(string displayName, Vector3 colour)
    {
        DisplayName = displayName;
        Colour = colour;
    }

    /// <summary>The track's colour as red, green and blue.</summary>
    public Vector3 Colour { get; }

    public bool isRight;

    public string? trackName;
}
