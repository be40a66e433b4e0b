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
    /// (out, subject, pattern, start, mode, rejected end, all, copy) → true and the copy, with out[1] the match's first
    /// position, out[2] its last, out[3] the count of captures and then each capture's first position and length (-1
    /// still open, -2 a position capture); nil and the copy when nothing matches; or false and the error. Positions
    /// count from 1; the start lies in 1 … length + 1; a match ending at the rejected end (a last position, or -1 for
    /// none) does not count. With all, a capture still open is an error. The copy is the number of the copy of the
    /// subject and pattern that was searched: handed back with the very same strings, it spares copying them again.
    /// </summary>
    public KeraLua.LuaFunction Search { get; }

    // The last text and pattern searched, copied out of the interpreter once, with the number of that copy: the
    // script side names the copy it searched before, so the steps of one gsub or gmatch over a long text copy it once.
    private byte[] _subject = [];
    private byte[] _pattern = [];
    private int _subjectLength;
    private int _patternLength;
    private long _copy;

    [DllImport("lua54", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr lua_tolstring(IntPtr state, int index, out UIntPtr length);

    private int OnSearch(IntPtr state)
    {
        var lua = KeraLua.Lua.FromIntPtr(state);
        try
        {
            int start = (int)lua.ToInteger(4) - 1;
            long mode = lua.ToInteger(5);
            int rejectedEnd = (int)lua.ToInteger(6);
            bool all = lua.ToBoolean(7);
            if (_copy == 0 || lua.ToInteger(8) != _copy)
            {
                Copy(state);
            }

            int found;
            if (mode == Plain)
            {
                found = _matcher.SearchPlain(_subject, _subjectLength, _pattern, _patternLength, start);
            }
            else
            {
                bool anchored = mode == Anchorable && _patternLength > 0 && _pattern[0] == '^';
                found = anchored
                    ? _matcher.Search(_subject, _subjectLength, _pattern, 1, _patternLength - 1, start, true, rejectedEnd)
                    : _matcher.Search(_subject, _subjectLength, _pattern, 0, _patternLength, start, false, rejectedEnd);
            }

            lua.SetTop(1);
            if (found < 0)
            {
                lua.PushNil();
                lua.PushInteger(_copy);
                return 2;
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
            lua.PushInteger(_copy);
            return 2;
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

    // The two strings are on the stack, so their bytes stay where they are while they are copied. The number changes
    // first: a copy that fails half way is named by no caller.
    private void Copy(IntPtr state)
    {
        _copy++;
        var subject = lua_tolstring(state, 2, out var subjectLength);
        var pattern = lua_tolstring(state, 3, out var patternLength);
        _subjectLength = (int)subjectLength;
        _patternLength = (int)patternLength;
        _subject = Fitted(_subject, _subjectLength);
        _pattern = Fitted(_pattern, _patternLength);
        Marshal.Copy(subject, _subject, 0, _subjectLength);
        Marshal.Copy(pattern, _pattern, 0, _patternLength);
    }

    // A buffer for the bytes: the one kept while it fits and is not far too big, so a long text once searched is not held on to.
    private static byte[] Fitted(byte[] buffer, int length) =>
        buffer.Length >= length && (buffer.Length <= 64 * 1024 || buffer.Length <= 4L * length) ? buffer : new byte[Math.Max(length, 256)];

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
