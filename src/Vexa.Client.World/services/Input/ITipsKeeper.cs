namespace Vexa.Client.Services;

/// <summary>A button that keeps tip windows open when it is pressed.</summary>
public interface ITipsKeeper
{
    bool DontCloseTips { get; }
}
