/*
 * Callback shape that passes the buff alone, returning nothing.
 */
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.World;

public delegate void BuffUpdate(SkillBuff buff);
