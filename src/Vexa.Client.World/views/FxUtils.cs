using System.Globalization;
using System.Text;

namespace Vexa.Client.Views;

/// <summary>Keys shared by the views.</summary>
public static class FxUtils
{
    public const string DELAY_STAND_FLAG = "delay_stand";

    private static readonly StringBuilder Builder = new();

    /// <summary>The cancel-group key of an object's delayed stand-by call.</summary>
    public static string GetDelayStandFlag(object owner)
    {
        Builder.Clear();
        Builder.Append(DELAY_STAND_FLAG).Append(owner.GetHashCode().ToString(CultureInfo.InvariantCulture));
        return Builder.ToString();
    }
}
