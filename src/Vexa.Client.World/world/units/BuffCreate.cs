/*
 * Callback shape that passes a buff with its creation message, returning nothing.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.World;

public delegate void BuffCreate(SkillBuff buff, BuffCreateRet message);
