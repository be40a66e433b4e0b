namespace Vexa.Client.World;

/// <summary>The kind of a custom blackboard update of a local server event.</summary>
public enum CusBlackType
{
    BulletCraete = 0,
}
