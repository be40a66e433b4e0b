namespace Vexa.Engine;

/// <summary>
/// What the window needs set to draw a UI shape: program and blending, texture, the clip it is drawn under (an index
/// into the frame's clips, or -1 for none) and, for outlined characters, the outline's reach and colour. Shapes of
/// equal keys can share one draw.
/// </summary>
internal readonly record struct UIBatchKey(UIDrawState State, uint Texture, int Clip, System.Numerics.Vector2 Reach, Color32 Outline);
