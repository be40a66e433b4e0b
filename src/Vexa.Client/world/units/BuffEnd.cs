/*
 * Signature of the callback for a buff's end; its message may be null.
 */
using ProtoMsg;
using Vexa.Client.Skills;

namespace Vexa.Client.World;

public delegate void BuffEnd(SkillBuff buff, BuffEndRet? message);
