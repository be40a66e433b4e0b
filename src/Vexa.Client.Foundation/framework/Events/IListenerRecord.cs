namespace Vexa.Client.Framework;

/// <summary>An event's listeners taken down and put back whole, for test beds that must leave events as they found them.</summary>
internal interface IListenerRecord
{
    /// <summary>The listeners as they stand now; later changes do not touch what this answers.</summary>
    object TakeDown();

    /// <summary>Puts back, in their order, the listeners <see cref="TakeDown"/> answered.</summary>
    void PutBack(object listeners);
}
