namespace Vexa.Client.UI;

/// <summary>The kind of a panel.</summary>
public enum E_UI_TYPE
{
    Panel = 0,
    Widget = 1,
    Window = 2,
    Page = 3,
}
