namespace Vexa.Engine;

/// <summary>The keys that edit text.</summary>
public enum TextKey
{
    Backspace = 0,
    Delete = 1,
    Enter = 2,
    Left = 3,
    Right = 4,
    Home = 5,
    End = 6,
    Escape = 7,
}
