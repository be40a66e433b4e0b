using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The edge light a colour-shader show asks for: width in thousandths, rim colour and main colour.</summary>
public sealed record EdgeLightValues(int EdgePer, Color32 EdgeColor, Color32 MainColor);
