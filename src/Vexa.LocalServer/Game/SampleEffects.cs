using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>The effects the sample world asks the client to run.</summary>
public static class SampleEffects
{
    /// <summary>The effect id of the welcome message; the client reports its end, which the server waits for.</summary>
    public const int WelcomeEffectId = 900001;

    /// <summary>The effect id of the entry into the sample instance.</summary>
    public const int EnterInstanceEffectId = 900002;

    private const int ShowMessage = 32;
    private const int EnterMirrorLevel = 6;
    // The vale's greeting, shown as the player comes into the world.
    private const int WelcomeMessage = 90005;

    /// <summary>The welcome tip shown on entry, as a configured client message.</summary>
    public static UserCurEffNotify Welcome(ulong roleId) => new()
    {
        EffectID = WelcomeEffectId,
        ObjID = roleId,
        Data = new EffectData { ID = WelcomeEffectId, WaitEnd = true, Effecttype = ShowMessage, Args1 = WelcomeMessage.ToString(System.Globalization.CultureInfo.InvariantCulture) },
    };

    /// <summary>The client asks to enter the mirror level of the given map, which the server then moves the player into.</summary>
    public static UserCurEffNotify EnterInstance(ulong roleId, int mapId) => new()
    {
        EffectID = EnterInstanceEffectId,
        ObjID = roleId,
        Data = new EffectData { ID = EnterInstanceEffectId, Effecttype = EnterMirrorLevel, Args1 = mapId.ToString(System.Globalization.CultureInfo.InvariantCulture) },
    };
}
