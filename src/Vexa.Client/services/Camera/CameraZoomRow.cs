namespace Vexa.Client.Services;

/// <summary>The columns of a configured camera zoom that the effect parameters read: milliseconds, degrees, hundredths of a second.</summary>
public readonly record struct CameraZoomRow(int Duration, int FieldView, int TransitionDuration);
