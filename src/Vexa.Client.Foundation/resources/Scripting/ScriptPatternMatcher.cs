namespace Vexa.Client.Resources;

/// <summary>
/// The interpreter's pattern matching, step for step as its own (classes, sets, captures, back references, balances,
/// frontiers, the four repetitions), over the bytes of a text and a pattern, but counted: every few thousand
/// steps the script's budget is charged, so that a pattern that backtracks for ages over a long text is stopped like
/// any other script that runs too long, where the interpreter's own matcher would hold the game until it ends.
/// </summary>
internal sealed class ScriptPatternMatcher(Func<long, string?> spend)
{
    public const int MostCaptures = 32;

    /// <summary>The length of a capture still open when the match ended.</summary>
    public const int Unfinished = -1;

    /// <summary>The length of a position capture, "()".</summary>
    public const int Position = -2;

    private const int Escape = '%';
    private const int MostDepth = 200;
    private const int StepsBetweenCharges = 4096;

    private readonly int[] _captureStart = new int[MostCaptures];
    private readonly int[] _captureLength = new int[MostCaptures];
    private byte[] _subject = [];
    private int _subjectLength;
    private byte[] _pattern = [];
    private int _patternOffset;
    private int _patternLength;
    private int _depth;
    private int _steps;

    /// <summary>How many captures the last match made.</summary>
    public int Level { get; private set; }

    /// <summary>Where the last match ended: the offset just past it.</summary>
    public int End { get; private set; }

    public int CaptureStart(int capture) => _captureStart[capture];

    public int CaptureLength(int capture) => _captureLength[capture];

    /// <summary>
    /// The offset of the first match at or after <paramref name="start"/>, or -1. Anchored, only a match at the start
    /// counts; a match ending at <paramref name="rejectedEnd"/> does not count (and the search goes on past it). Throws
    /// <see cref="PatternFailure"/> for a malformed pattern, or when the script's budget is spent.
    /// </summary>
    /// <remarks>The pattern is <paramref name="patternLength"/> bytes of <paramref name="pattern"/> from <paramref name="patternOffset"/>.</remarks>
    public int Search(byte[] subject, int subjectLength, byte[] pattern, int patternOffset, int patternLength, int start, bool anchored, int rejectedEnd)
    {
        (_subject, _subjectLength, _pattern, _patternOffset, _patternLength, _steps) = (subject, subjectLength, pattern, patternOffset, patternLength, 0);
        int s = start;
        try
        {
            do
            {
                Level = 0;
                _depth = MostDepth;
                int end = Match(s, 0);
                if (end != -1 && end != rejectedEnd)
                {
                    End = end;
                    return s;
                }
            }
            while (s++ < _subjectLength && !anchored);
            return -1;
        }
        finally
        {
            Charge();
        }
    }

    /// <summary>The offset of the first copy of the pattern's bytes at or after <paramref name="start"/>, or -1.</summary>
    public int SearchPlain(byte[] subject, int subjectLength, byte[] pattern, int patternLength, int start)
    {
        (_subject, _subjectLength, _pattern, _patternOffset, _patternLength, _steps) = (subject, subjectLength, pattern, 0, patternLength, 0);
        try
        {
            for (int s = start; s <= subjectLength - patternLength; s++)
            {
                Tick(1);
                int i = 0;
                while (i < patternLength && S(s + i) == P(i))
                {
                    i++;
                }

                Tick(i);
                if (i == patternLength)
                {
                    End = s + patternLength;
                    Level = 0;
                    return s;
                }
            }

            return -1;
        }
        finally
        {
            Charge();
        }
    }

    // A byte of the subject or the pattern; 0 past its end, as the interpreter's strings end in a zero byte.
    private int S(int at) => at < _subjectLength ? _subject[at] : 0;

    private int P(int at) => at < _patternLength ? _pattern[_patternOffset + at] : 0;

    private void Tick(int steps)
    {
        _steps += steps;
        if (_steps >= StepsBetweenCharges)
        {
            Charge();
        }
    }

    private void Charge()
    {
        long steps = _steps;
        _steps = 0;
        if (spend(steps) is { } stopped)
        {
            throw new PatternFailure(stopped);
        }
    }

    private int Match(int s, int p)
    {
        if (_depth-- == 0)
        {
            throw new PatternFailure("pattern too complex");
        }

        Tick(1);
        while (p != _patternLength)
        {
            int item = P(p);
            if (item == '(')
            {
                s = P(p + 1) == ')' ? StartCapture(s, p + 2, Position) : StartCapture(s, p + 1, Unfinished);
                break;
            }

            if (item == ')')
            {
                s = EndCapture(s, p + 1);
                break;
            }

            if (item == '$' && p + 1 == _patternLength)
            {
                s = s == _subjectLength ? s : -1;
                break;
            }

            if (item == Escape && P(p + 1) == 'b')
            {
                s = MatchBalance(s, p + 2);
                if (s == -1)
                {
                    break;
                }

                p += 4;
                continue;
            }

            if (item == Escape && P(p + 1) == 'f')
            {
                p += 2;
                if (P(p) != '[')
                {
                    throw new PatternFailure("missing '[' after '%f' in pattern");
                }

                int setEnd = ClassEnd(p);
                int previous = s == 0 ? 0 : S(s - 1);
                if (!MatchBracketClass(previous, p, setEnd - 1) && MatchBracketClass(S(s), p, setEnd - 1))
                {
                    p = setEnd;
                    continue;
                }

                s = -1;
                break;
            }

            if (item == Escape && P(p + 1) is >= '0' and <= '9')
            {
                s = MatchCapture(s, P(p + 1));
                if (s == -1)
                {
                    break;
                }

                p += 2;
                continue;
            }

            int ep = ClassEnd(p);
            int suffix = P(ep);
            if (!SingleMatch(s, p, ep))
            {
                if (suffix is '*' or '?' or '-')
                {
                    p = ep + 1;
                    continue;
                }

                s = -1;
                break;
            }

            if (suffix == '?')
            {
                int result = Match(s + 1, ep + 1);
                if (result != -1)
                {
                    s = result;
                    break;
                }

                p = ep + 1;
                continue;
            }

            if (suffix is '+' or '*')
            {
                s = MaxExpand(suffix == '+' ? s + 1 : s, p, ep);
                break;
            }

            if (suffix == '-')
            {
                s = MinExpand(s, p, ep);
                break;
            }

            s++;
            p = ep;
        }

        _depth++;
        return s;
    }

    private int MaxExpand(int s, int p, int ep)
    {
        int count = 0;
        while (SingleMatch(s + count, p, ep))
        {
            count++;
            Tick(1);
        }

        for (; count >= 0; count--)
        {
            int result = Match(s + count, ep + 1);
            if (result != -1)
            {
                return result;
            }
        }

        return -1;
    }

    private int MinExpand(int s, int p, int ep)
    {
        while (true)
        {
            int result = Match(s, ep + 1);
            if (result != -1)
            {
                return result;
            }

            if (!SingleMatch(s, p, ep))
            {
                return -1;
            }

            s++;
        }
    }

    private int StartCapture(int s, int p, int what)
    {
        if (Level >= MostCaptures)
        {
            throw new PatternFailure("too many captures");
        }

        _captureStart[Level] = s;
        _captureLength[Level] = what;
        Level++;
        int result = Match(s, p);
        if (result == -1)
        {
            Level--;
        }

        return result;
    }

    private int EndCapture(int s, int p)
    {
        int open = Level - 1;
        while (open >= 0 && _captureLength[open] != Unfinished)
        {
            open--;
        }

        if (open < 0)
        {
            throw new PatternFailure("invalid pattern capture");
        }

        _captureLength[open] = s - _captureStart[open];
        int result = Match(s, p);
        if (result == -1)
        {
            _captureLength[open] = Unfinished;
        }

        return result;
    }

    private int MatchCapture(int s, int digit)
    {
        int capture = digit - '1';
        if (capture < 0 || capture >= Level || _captureLength[capture] == Unfinished)
        {
            throw new PatternFailure("invalid capture index %" + (capture + 1));
        }

        int length = _captureLength[capture];
        if (length < 0 || _subjectLength - s < length)
        {
            return -1;
        }

        int from = _captureStart[capture];
        Tick(length);
        for (int i = 0; i < length; i++)
        {
            if (S(from + i) != S(s + i))
            {
                return -1;
            }
        }

        return s + length;
    }

    private int MatchBalance(int s, int p)
    {
        if (p >= _patternLength - 1)
        {
            throw new PatternFailure("malformed pattern (missing arguments to '%b')");
        }

        if (S(s) != P(p))
        {
            return -1;
        }

        int open = P(p);
        int close = P(p + 1);
        int depth = 1;
        while (++s < _subjectLength)
        {
            Tick(1);
            int c = S(s);
            if (c == close)
            {
                if (--depth == 0)
                {
                    return s + 1;
                }
            }
            else if (c == open)
            {
                depth++;
            }
        }

        return -1;
    }

    // Where the single-character class at p ends: past an escape, a set, or the one byte.
    private int ClassEnd(int p)
    {
        int c = P(p++);
        if (c == Escape)
        {
            if (p == _patternLength)
            {
                throw new PatternFailure("malformed pattern (ends with '%')");
            }

            return p + 1;
        }

        if (c == '[')
        {
            if (P(p) == '^')
            {
                p++;
            }

            do
            {
                if (p == _patternLength)
                {
                    throw new PatternFailure("malformed pattern (missing ']')");
                }

                if (P(p++) == Escape && p < _patternLength)
                {
                    p++;
                }
            }
            while (P(p) != ']');
            return p + 1;
        }

        return p;
    }

    private bool SingleMatch(int s, int p, int ep)
    {
        if (s >= _subjectLength)
        {
            return false;
        }

        int c = S(s);
        return P(p) switch
        {
            '.' => true,
            Escape => MatchClass(c, P(p + 1)),
            '[' => MatchBracketClass(c, p, ep - 1),
            var literal => literal == c,
        };
    }

    // The set from '[' at p to its ']' at end.
    private bool MatchBracketClass(int c, int p, int end)
    {
        bool inSet = true;
        if (P(p + 1) == '^')
        {
            inSet = false;
            p++;
        }

        while (++p < end)
        {
            if (P(p) == Escape)
            {
                p++;
                if (MatchClass(c, P(p)))
                {
                    return inSet;
                }
            }
            else if (P(p + 1) == '-' && p + 2 < end)
            {
                p += 2;
                if (P(p - 2) <= c && c <= P(p))
                {
                    return inSet;
                }
            }
            else if (P(p) == c)
            {
                return inSet;
            }
        }

        return !inSet;
    }

    // The classes of the "C" locale; an upper-case class letter is the complement.
    private static bool MatchClass(int c, int cl)
    {
        bool result;
        switch (cl | 0x20)
        {
            case 'a': result = IsAlpha(c); break;
            case 'c': result = c < 32 || c == 127; break;
            case 'd': result = IsDigit(c); break;
            case 'g': result = c is > 32 and < 127; break;
            case 'l': result = c is >= 'a' and <= 'z'; break;
            case 'p': result = c is > 32 and < 127 && !IsAlpha(c) && !IsDigit(c); break;
            case 's': result = c is (>= 9 and <= 13) or 32; break;
            case 'u': result = c is >= 'A' and <= 'Z'; break;
            case 'w': result = IsAlpha(c) || IsDigit(c); break;
            case 'x': result = IsDigit(c) || (c | 0x20) is >= 'a' and <= 'f'; break;
            case 'z': result = c == 0; break;
            default: return cl == c;
        }

        return cl is >= 'A' and <= 'Z' ? !result : result;
    }

    private static bool IsAlpha(int c) => (c | 0x20) is >= 'a' and <= 'z';

    private static bool IsDigit(int c) => c is >= '0' and <= '9';
}
