namespace Vexa.Client.Render;

/// <summary>The kind of model handed to the render-queue service; it decides what the outline budget does.</summary>
public enum E_OutlineEntityType
{
    StaticItem = 0,
    DynamicItem = 1,
    MainPlayer = 2,
    Hero = 3,
    Monster = 4,
    Summon = 5,
    NPC = 6,
}
