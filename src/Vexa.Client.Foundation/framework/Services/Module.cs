namespace Vexa.Client.Framework;

/// <summary>Common root of the services and the business modules.</summary>
public abstract class Module
{
    /// <summary>Tears the object down; nothing to do at this level.</summary>
    public virtual void Release() { }
}
