namespace SGF.Network;

public enum NetErrorCode
{
    UnkownError = -1,
    NoError = 0,
    Timeout = 1,
    Disconnected = 2,
}
