namespace Vexa.Engine;

/// <summary>A corner of a queued UI triangle: its window position (y down), texture coordinates as uploaded, and colour.</summary>
internal readonly record struct UIBatchVertex(float X, float Y, float U, float V, Color32 Colour);
