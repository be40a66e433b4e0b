using System.Globalization;

namespace Vexa.Client.World;

/// <summary>The notice keys of controls that buffs hide.</summary>
public static class TriggleEventUtils
{
    public static string FromatUITriggleKey(int id) => "UI_" + id.ToString(CultureInfo.InvariantCulture);

    public static string FromatComplexUITriggleKey(string name) => "ComplexUI_" + name;
}
