using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// One player's interactions with the sample world's objects: a lobby service request for a known object starts one
/// that runs for the object's interaction time and then ends, unless the player breaks it off first; an unknown object
/// is refused.
/// </summary>
public sealed class InteractionHandler
{
    /// <summary>The failure code of a request for an object the world does not hold.</summary>
    public const int UnknownObject = 3;

    /// <summary>The failure code of a request from a player too far from the object to reach it.</summary>
    public const int OutOfReach = 5;

    /// <summary>The failure code of a request from a dead player.</summary>
    public const int PlayerDead = 6;

    private (ulong Object, long Config, long End)? _running;

    /// <summary>The configuration of the object whose interaction the last <see cref="Step"/> ended.</summary>
    public long EndedConfig { get; private set; }

    /// <summary>The answer to a request: the interaction running until now plus the object's time, or a refusal.</summary>
    public InterRet Begin(LobbyServiceReq request, long now)
    {
        if (request.ObjType != ServiceObjEnum.ObjInteract || !SampleWorld.InteractTimes.TryGetValue(request.ObjID, out long milliseconds))
        {
            return new InterRet { IsSuccess = UnknownObject, Interid = request.UID };
        }

        long end = now + milliseconds;
        _running = (request.UID, request.ObjID, end);
        return new InterRet { State = curstate.Inting, Interid = request.UID, Endtime = end };
    }

    /// <summary>Breaks off the running interaction: its end, as broken off; null when none runs.</summary>
    public InterRet? Break(long now)
    {
        if (_running is not { } running)
        {
            return null;
        }

        _running = null;
        return new InterRet { State = curstate.Break, Interid = running.Object, Endtime = now };
    }

    /// <summary>The end of the running interaction once its time is up; null before then or when none runs.</summary>
    public InterRet? Step(long now)
    {
        if (_running is not { } running || now < running.End)
        {
            return null;
        }

        _running = null;
        EndedConfig = running.Config;
        return new InterRet { State = curstate.End, Interid = running.Object, Endtime = running.End };
    }
}
