namespace Vexa.Engine;

/// <summary>A switch setting.</summary>
public sealed class BoolParameter(bool value, bool overrideState = false) : VolumeParameter<bool>(value, overrideState);
