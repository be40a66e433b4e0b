namespace Vexa.Client.Services;

/// <summary>The columns of a configured camera shake that the effect parameters read: milliseconds, unchanged, the axis, hundredths.</summary>
public readonly record struct CameraShakeRow(int Duration, int Frequency, int Type, int Amplitude);
