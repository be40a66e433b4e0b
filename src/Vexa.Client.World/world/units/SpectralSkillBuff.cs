namespace Vexa.Client.World;

/// <summary>The spectral-skill buff show started (true) or ended (false) on the unit.</summary>
public delegate void SpectralSkillBuff(bool onEnter);
