namespace Vexa.Client.Framework;

/// <summary>
/// A callback of the update hub. Delegates compare equal when owner and method are equal, so a callback is
/// removed with a newly built delegate for the same owner and method.
/// </summary>
public delegate void VexaBaseDelegate();
