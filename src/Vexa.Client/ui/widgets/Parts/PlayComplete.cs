namespace Vexa.Client.UI;

/// <summary>Reports that a typewriter reveal has shown its last character.</summary>
public delegate void PlayComplete();
