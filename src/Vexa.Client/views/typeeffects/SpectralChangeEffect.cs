namespace Vexa.Client.Views;

/// <summary>A buff show that turns the main player's skills spectral; script modules show it.</summary>
public sealed class SpectralChangeEffect : BaseTypeEffect;
