namespace SGF.Network;

public delegate void ErrorListener(uint pid, NetErrorCode errcode);
