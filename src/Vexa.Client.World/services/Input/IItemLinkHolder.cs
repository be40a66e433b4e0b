namespace Vexa.Client.Services;

/// <summary>A chat link opener; a press on one that holds item links leaves the item tips open.</summary>
public interface IItemLinkHolder
{
    bool GetIsHaveItemLinks();
}
