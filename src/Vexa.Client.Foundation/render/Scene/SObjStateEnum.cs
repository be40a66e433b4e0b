namespace Vexa.Client.Render;

/// <summary>The states of an interactive scene object's animator, by the names of its animator states.</summary>
public enum SObjStateEnum
{
    Idle = 0,
    Open = 1,
    Close = 2,
}
