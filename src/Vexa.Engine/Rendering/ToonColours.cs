namespace Vexa.Engine;

/// <summary>The colours the toon shader draws one renderer with: lit colour, rim light and its width, and transparency.</summary>
public readonly record struct ToonColours(Color32 Lit, Color32 Rim, float RimWidth, float Alpha);
