namespace QASDK;

/// <summary>One frame waiting to be written to the QA tool.</summary>
internal readonly record struct QAFrame(string MsgType, int Opcode, string Msg, string ProtoName);
