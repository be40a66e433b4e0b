namespace Vexa.Client.UI;

/// <summary>How the main page is entered: a full switch, or the meek one that leaves a shown page in place.</summary>
public enum ChangePageType
{
    CommonForceChange = 0,
    MeekFromFb = 1,
}
