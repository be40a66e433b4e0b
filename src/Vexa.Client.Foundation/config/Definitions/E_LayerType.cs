namespace Vexa.Client.Config;

/// <summary>Render layers the game puts objects on, by layer number; the value's name is the layer's name.</summary>
public enum E_LayerType
{
    Default = 0,
    UI = 5,
    Entity = 10,
    ThreeDUIMessage = 16,
    Bullet = 17,
}
