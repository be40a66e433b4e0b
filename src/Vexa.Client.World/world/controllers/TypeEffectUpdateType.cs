namespace Vexa.Client.Views;

/// <summary>How a buff show changed.</summary>
public enum TypeEffectUpdateType
{
    OnEnter = 0,
    OnUpdate = 1,
    OnExit = 2,
}
