namespace Vexa.Engine;

/// <summary>A texture setting; content names the texture by its address.</summary>
public sealed class TextureParameter(Texture? value, bool overrideState = false) : VolumeParameter<Texture?>(value, overrideState);
