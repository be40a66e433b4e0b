namespace Vexa.Client.Tasks.Tutorial;

/// <summary>The finger gestures the configuration tools offer; no step stores one.</summary>
public enum E_FingerType
{
    Finger = 0,
    Drag = 1,
    LongPress = 2,
}
