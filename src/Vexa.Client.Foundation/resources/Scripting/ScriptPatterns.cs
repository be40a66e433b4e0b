using System.Runtime.InteropServices;

namespace Vexa.Client.Resources;

/// <summary>
/// The system's side of the string library's pattern functions (find, match, gmatch, gsub), which the script side
/// builds on <see cref="Search"/>: the matching runs in <see cref="ScriptPatternMatcher"/>, charged to the script's
/// budget, so that no pattern can hold the game.
/// </summary>
/// <remarks>The script side calls this with its own checked values only; scripts never reach it directly.</remarks>
internal sealed class ScriptPatterns
{
    /// <summary>How a search reads its pattern.</summary>
    public const long Plain = 0;
    public const long Anchorable = 1;
    public const long Unanchored = 2;

    private readonly ScriptPatternMatcher _matcher;

    /// <param name="spend">Charges steps of matching to the running script; answers why it is to stop, else null.</param>
    public ScriptPatterns(Func<long, string?> spend)
    {
        _matcher = new ScriptPatternMatcher(spend);
        Search = OnSearch;
    }

    /// <summary>
    /// (out, subject, pattern, start, mode, rejected end, all) → true, with out[1] the match's first position, out[2] its
    /// last, out[3] the count of captures and then each capture's first position and length (-1 still open, -2 a
    /// position capture); nil when nothing matches; or false and the error. Positions count from 1; the start lies in
    /// 1 … length + 1; a match ending at the rejected end (a last position, or -1 for none) does not count. With all,
    /// a capture still open is an error.
    /// </summary>
    public KeraLua.LuaFunction Search { get; }

    [DllImport("lua54", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr lua_tolstring(IntPtr state, int index, out UIntPtr length);

    private int OnSearch(IntPtr state)
    {
        var lua = KeraLua.Lua.FromIntPtr(state);
        try
        {
            // The two strings stay on the stack, so their bytes stay where they are until this returns.
            var subject = lua_tolstring(state, 2, out var subjectLength);
            var pattern = lua_tolstring(state, 3, out var patternLength);
            int start = (int)lua.ToInteger(4) - 1;
            long mode = lua.ToInteger(5);
            int rejectedEnd = (int)lua.ToInteger(6);
            bool all = lua.ToBoolean(7);
            int length = (int)subjectLength;
            int found;
            if (mode == Plain)
            {
                found = _matcher.SearchPlain(subject, length, pattern, (int)patternLength, start);
            }
            else
            {
                bool anchored = mode == Anchorable && patternLength > 0 && Marshal.ReadByte(pattern) == '^';
                found = anchored
                    ? _matcher.Search(subject, length, pattern + 1, (int)patternLength - 1, start, true, rejectedEnd)
                    : _matcher.Search(subject, length, pattern, (int)patternLength, start, false, rejectedEnd);
            }

            lua.SetTop(1);
            if (found < 0)
            {
                lua.PushNil();
                return 1;
            }

            int level = _matcher.Level;
            Put(lua, 1, found + 1);
            Put(lua, 2, _matcher.End);
            Put(lua, 3, level);
            for (int i = 0; i < level; i++)
            {
                int captureLength = _matcher.CaptureLength(i);
                if (all && captureLength == ScriptPatternMatcher.Unfinished)
                {
                    return Failed(lua, "unfinished capture");
                }

                Put(lua, 4 + (2 * i), _matcher.CaptureStart(i) + 1);
                Put(lua, 5 + (2 * i), captureLength);
            }

            lua.PushBoolean(true);
            return 1;
        }
        catch (PatternFailure e)
        {
            return Failed(lua, e.Message);
        }
        catch (Exception e)
        {
            // Nothing may leave a function the interpreter called: it would end the process.
            return Failed(lua, "the pattern search failed: " + e.GetType().Name);
        }
    }

    private static void Put(KeraLua.Lua lua, long index, long value)
    {
        lua.PushInteger(value);
        lua.RawSetInteger(1, index);
    }

    private static int Failed(KeraLua.Lua lua, string message)
    {
        lua.SetTop(0);
        lua.PushBoolean(false);
        lua.PushString(message);
        return 2;
    }
}
