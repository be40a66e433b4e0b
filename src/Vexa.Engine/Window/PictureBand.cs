namespace Vexa.Engine;

/// <summary>A box of a picture in texture coordinates, rows from the first uploaded: left, top, right, bottom.</summary>
internal readonly record struct PictureBand(float U0, float V0, float U1, float V1);
