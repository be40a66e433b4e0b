using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>The effects the sample world asks the client to run.</summary>
public static class SampleEffects
{
    /// <summary>The effect id of the welcome message; the client reports its end, which the server waits for.</summary>
    public const int WelcomeEffectId = 900001;

    private const int ShowMessage = 32;
    private const int LoginTipMessage = 37;

    /// <summary>The welcome tip shown on entry, as a configured client message.</summary>
    public static UserCurEffNotify Welcome(ulong roleId) => new()
    {
        EffectID = WelcomeEffectId,
        ObjID = roleId,
        Data = new EffectData { ID = WelcomeEffectId, WaitEnd = true, Effecttype = ShowMessage, Args1 = LoginTipMessage.ToString(System.Globalization.CultureInfo.InvariantCulture) },
    };
}
