/*
 * Builds the Lua environment that scripts run in, by running one Lua chunk, Setup, on a given
 * state. Prepare hands that chunk member-access functions, a script finder, a sample object, a
 * pattern search and a budget charge. Each function travels through one shared global: Native or
 * Registered stores it, and Taken reads and clears it before the next is stored. The chunk changes
 * the state in place and returns its helpers, the global table and a class binder, which Prepare
 * wraps in LuaHelpers. Prepare must run before scripts do, because Setup captures the library
 * functions it finds at that moment.
 */
using System.Reflection;
using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// Prepares the one script environment: every access to a system object or class goes through
/// <see cref="ScriptCalls"/> (the runtime's own member lookup and calls are replaced, objects' meta
/// tables are sealed before a script sees them), the chosen classes are bound as globals,
/// <c>require</c> reaches packaged scripts only, the collector only counts, and what reaches files,
/// processes, native libraries and the interpreter's internals is removed.
/// </summary>
internal static class LuaSandbox
{
    /// <summary>
    /// Order matters in this chunk: it copies the original functions into locals first and only
    /// then clears or replaces the globals, so its closures still work once debug and luanet are
    /// nil, and bind can still load assemblies later. Pattern calls are weighed by isCheap before
    /// they choose a matcher. With string.find, "a*a*b" on 100 characters has a reach of 101 and
    /// two repeats, so the bound is 101 to the third power times 6, about 6.2 million, and Lua's
    /// own matcher runs. On 200 characters it is about 49 million, past CheapSearch, and search
    /// runs instead.
    /// </summary>
    private const string Setup = """
        local index, assign, invoke, indexClass, invokeClass, callDelegate, text, findScript, sample, search, charge = ...
        local registry = debug.getregistry()
        local metaOf = debug.getmetatable
        local rawload, rawget, rawset, type, error, select, pairs = load, rawget, rawset, type, error, select, pairs
        local setmetatable = setmetatable
        local collect = collectgarbage
        local sub, find = string.sub, string.find
        -- Every string shares one meta table: a script that could reach it would change every later script's strings.
        rawset(metaOf(""), "__metatable", false)
        local Value, ObjectOperation = 0, 1

        local sealed = setmetatable({}, { __mode = "k" })
        local seal

        local function sealEach(value, ...)
            if select("#", ...) == 0 then return seal(value) end
            return seal(value), sealEach(...)
        end
        -- An operation answers true and its result (then its out and ref values), or false and the error.
        local function answer(ok, ...)
            if not ok then error((...), 2) end
            return sealEach(...)
        end

        -- Operations found once are kept: by name for those of objects (the object comes as self),
        -- by the object's meta table and name, so that asking again skips the system; by class
        -- number and name for those of a bound class, which the system knows by its number.
        local objectOperations = {}
        local foundOperations = setmetatable({}, { __mode = "k" })
        local classNumbers = setmetatable({}, { __mode = "k" })
        local classOperations = {}

        local function objectOperation(key)
            local operation = objectOperations[key]
            if operation == nil then
                operation = function(self, ...) return answer(invoke(self, key, ...)) end
                objectOperations[key] = operation
            end
            return operation
        end

        local function classMember(number, key)
            local operations = classOperations[number]
            local operation = operations[key]
            if operation ~= nil then return operation end
            local kind, value = indexClass(number, key)
            if kind == nil then error(value, 2) end
            if kind == Value then return seal(value) end
            operation = function(...) return answer(invokeClass(number, key, ...)) end
            operations[key] = operation
            return operation
        end

        local function memberOf(target, key)
            local number = classNumbers[target]
            if number ~= nil then return classMember(number, key) end
            seal(target)
            local meta = metaOf(target)
            local known = foundOperations[meta]
            local operation = known and known[key]
            if operation ~= nil then return operation end
            local kind, value = index(target, key)
            if kind == nil then error(value, 2) end
            if kind == Value then return seal(value) end
            -- A class the system did not bind by number (none so far) is asked as an object.
            operation = kind == ObjectOperation and objectOperation(key)
                or function(...) return answer(invoke(target, key, ...)) end
            if kind == ObjectOperation then
                if known == nil then known = {} foundOperations[meta] = known end
                known[key] = operation
            end
            return operation
        end
        local function assignTo(target, key, value)
            local err = assign(target, key, value)
            if err ~= nil then error(err, 2) end
        end
        local function callValue(target, ...) return answer(callDelegate(target, ...)) end
        local function textOf(target) return text(target) end

        -- Only these are kept of the runtime's meta table of an object: the rest is ours or gone.
        local kept = { __gc = true, __name = true }
        seal = function(value)
            if type(value) ~= "userdata" then return value end
            local meta = metaOf(value)
            if meta == nil or sealed[meta] then return value end
            for key in pairs(meta) do
                if type(key) == "string" and sub(key, 1, 2) == "__" and not kept[key] then rawset(meta, key, nil) end
            end
            rawset(meta, "__index", memberOf)
            rawset(meta, "__newindex", assignTo)
            rawset(meta, "__call", callValue)
            rawset(meta, "__tostring", textOf)
            rawset(meta, "__metatable", false)
            sealed[meta] = true
            return value
        end
        -- Meta tables the runtime makes from here on look members up through us from the start.
        registry.luaNet_indexfunction = memberOf

        -- The runtime keeps one meta table per class of the system, under the class's full name in the registry, and
        -- asks the registry for it each time it hands an object over, whatever the road (a call's arguments, a field
        -- the system sets, a result). Asked for one it has not made yet, the registry answers a sealed one at once:
        -- what the runtime puts in every such table (its own marks and collector), and ours for the rest. So no object
        -- reaches a script unsealed, even one the script first writes to.
        local template = metaOf(seal(sample))
        local function classTable(registry, name)
            if type(name) ~= "string" or not find(name, ", Version=", 1, true) then return nil end
            local meta = {}
            for key, value in pairs(template) do rawset(meta, key, value) end
            rawset(meta, "cache", {})
            rawset(meta, "__name", name)
            sealed[meta] = true
            rawset(registry, name, meta)
            return meta
        end
        setmetatable(registry, { __index = classTable })

        local function sealEach(...)
            for i = 1, select("#", ...) do seal((select(i, ...))) end
        end

        local loadAssembly, importType = luanet.load_assembly, luanet.import_type
        local function bind(names, types, assemblies, numbers)
            for i = 1, #assemblies do loadAssembly(assemblies[i]) end
            for i = 1, #names do
                local class = seal(importType(types[i]))
                classNumbers[class] = numbers[i]
                classOperations[numbers[i]] = classOperations[numbers[i]] or {}
                _G[names[i]] = class
            end
        end

        package.searchers = { package.searchers[1], function(name)
            local code, path = findScript(name)
            if code == nil then return "\n\tno packaged script '" .. path .. "'" end
            local chunk, message = rawload(code, path, "t")
            if chunk == nil then error(message, 2) end
            return chunk, path
        end }
        package.path, package.cpath, package.loadlib, package.searchpath = "", "", nil, nil
        local clock = { time = os.time, clock = os.clock, date = os.date, difftime = os.difftime }
        io, os, dofile, loadfile, luanet, debug = nil, clock, nil, nil, nil, nil
        package.loaded.io, package.loaded.os, package.loaded.debug, package.loaded.luanet = nil, clock, nil, nil
        -- Compiling runs as one call that no hook sees inside, taking about as long as a few instructions for each byte of
        -- the text: each text is charged to the script's budget before it is compiled, so no text holds the game past it.
        local StepsPerByte = 4
        local function spent(steps)
            local stop = charge(steps)
            if stop ~= nil then error(stop, 0) end
        end
        local function charged(bytes) spent(bytes * StepsPerByte) end
        -- Text chunks only: compiled chunks are not checked by the interpreter.
        load = function(chunk, name, mode, ...)
            if type(chunk) == "string" then
                charged(#chunk)
            elseif type(chunk) == "function" then
                local reader = chunk
                chunk = function()
                    local piece = reader()
                    if type(piece) == "string" then charged(#piece) end
                    return piece
                end
            end
            if select("#", ...) > 0 then return rawload(chunk, name, "t", ...) end
            return rawload(chunk, name, "t")
        end
        -- The interpreter's own xpcall runs the message handler inside the hook that raised the error, where no hook
        -- counts, so a handler that never ends would hang the game: this one calls it once the protected call has
        -- returned, under the budget like any other script code.
        local pcall = pcall
        local function handled(handler, ok, ...)
            if ok then return true, ... end
            local _, result = pcall(handler, (...))
            return false, result
        end
        xpcall = function(f, handler, ...)
            return handled(handler, pcall(f, ...))
        end
        -- The collector runs finalizers with the counting hook off, so no limit could end one that never returns:
        -- scripts give no table a finalizer. Only a "__gc" present when the meta table is set makes one.
        _G.setmetatable = function(t, meta)
            if type(meta) == "table" and rawget(meta, "__gc") ~= nil then
                error("setmetatable: '__gc' is not available to scripts", 2)
            end
            return setmetatable(t, meta)
        end
        -- Scripts may ask how much memory they use; how and when it is collected is the system's business.
        collectgarbage = function(option, ...)
            if option == "count" then return collect("count") end
            error("collectgarbage: only 'count' is available to scripts", 2)
        end

        -- A few library calls run one loop of the interpreter's own, as long as a script asks, with no instruction
        -- counted inside it, so that one call could hold the game for good: a repeat of the empty text (one empty copy
        -- per repeat asked), a move of a huge range, and an insert or removal in a table whose length operation names a
        -- huge length. Each is given a form that does the same in slices the budget sees.
        local toInteger, maxInteger = math.tointeger, math.maxinteger
        local rep, move, insert, remove = string.rep, table.move, table.insert, table.remove
        local Slice = 4096
        -- A call that walks a long text also runs where no hook counts, and a loop of such calls meets the hook only
        -- every few dozen calls, which could be many seconds: a call over a long text is charged for its length, at about
        -- the pace of instructions, and the charge looks at the time as well, so the loop stops when the budget is spent.
        local LongText = 65536
        string.rep = function(s, n, sep)
            if s == "" and (sep == nil or sep == "") and toInteger(n) ~= nil then return "" end
            return rep(s, n, sep)
        end
        local function chargedWalk(walk, bytesPerStep)
            return function(s, ...)
                if type(s) == "string" and #s >= LongText then spent(#s // bytesPerStep) end
                return walk(s, ...)
            end
        end
        string.pack, string.packsize, string.unpack = chargedWalk(string.pack, 1), chargedWalk(string.packsize, 1), chargedWalk(string.unpack, 1)
        string.upper, string.lower, string.reverse = chargedWalk(string.upper, 8), chargedWalk(string.lower, 8), chargedWalk(string.reverse, 8)
        utf8.len, utf8.offset = chargedWalk(utf8.len, 4), chargedWalk(utf8.offset, 4)
        local function sliced(a1, f, e, t, a2)
            local first, last, to = toInteger(f), toInteger(e), toInteger(t)
            if first == nil or last == nil or to == nil or last - first < Slice or to > maxInteger - (last - first) then
                return move(a1, f, e, t, a2)
            end
            if to > first and to <= last and (a2 == nil or a1 == a2) then
                local high = last
                while high >= first do
                    local low = high - Slice + 1
                    if low < first then low = first end
                    move(a1, low, high, to + (low - first), a2)
                    high = low - 1
                end
            else
                local low = first
                while true do
                    local high = low + (Slice - 1)
                    if high > last or high < low then high = last end
                    move(a1, low, high, to + (low - first), a2)
                    if high == last then break end
                    low = high + 1
                end
            end
            if a2 == nil then return a1 end
            return a2
        end
        table.move = sliced
        local function namesItsLength(t)
            local meta = type(t) == "table" and metaOf(t)
            return meta and rawget(meta, "__len") ~= nil
        end
        table.insert = function(t, ...)
            if select("#", ...) == 2 and namesItsLength(t) then
                local position, value = toInteger((...)), select(2, ...)
                local size = #t
                if position ~= nil and toInteger(size) == size and size < maxInteger and position >= 1 and size - position >= Slice then
                    sliced(t, position, size, position + 1)
                    t[position] = value
                    return
                end
            end
            return insert(t, ...)
        end
        table.remove = function(t, ...)
            if namesItsLength(t) then
                local size = #t
                local position = select("#", ...) == 0 and size or toInteger((...))
                if position ~= nil and toInteger(size) == size and position >= 1 and size - position >= Slice then
                    local removed = t[position]
                    sliced(t, position + 1, size, position)
                    t[size] = nil
                    return removed
                end
            end
            return remove(t, ...)
        end

        -- A sort without an order function compares inside the interpreter, where no instruction is counted: a long
        -- array would hold the game for seconds. Past a size it is sorted here, by a heap sort the budget sees; its
        -- comparison errors read as the interpreter's own, which name no place.
        local sort, strip = table.sort, string.gsub
        local SortedAtOnce = 50000
        local here = "^%[string \"setup\"%]:%d+: "
        local function sift(t, root, last)
            local value = t[root]
            while true do
                local child = root * 2
                if child > last then break end
                local larger = t[child]
                if child < last then
                    local other = t[child + 1]
                    if larger < other then child, larger = child + 1, other end
                end
                if not (value < larger) then break end
                t[root] = larger
                root = child
            end
            t[root] = value
        end
        local function heapSort(t, length)
            for root = length // 2, 1, -1 do sift(t, root, length) end
            for last = length, 2, -1 do
                t[1], t[last] = t[last], t[1]
                sift(t, 1, last - 1)
            end
        end
        table.sort = function(t, order)
            if order ~= nil or type(t) ~= "table" then return sort(t, order) end
            local length = #t
            if toInteger(length) == nil or length <= SortedAtOnce or length >= 0x7fffffff then return sort(t) end
            local ok, message = pcall(heapSort, t, length)
            if ok then return end
            if type(message) == "string" then message = strip(message, here, "", 1) end
            error(message, 0)
        end

        -- The interpreter's pattern matching runs as one call that no hook sees inside, and a pattern that backtracks
        -- ("a*a*a*a*b" on a long run of a's) can take ages in it. The pattern functions match in the system instead,
        -- charged to the script's budget, wherever the interpreter's own could take long.
        local find, match, gmatch, gsub = string.find, string.match, string.gmatch, string.gsub
        local sub, tostring, tonumber, concat = string.sub, tostring, tonumber, table.concat
        local Plain, Anchorable, Unanchored = 0, 1, 2
        local Unfinished, Position = -1, -2
        local CheapPlain = 1000000
        local Specials = "[%^%$%*%+%?%.%(%[%%%-]"
        local found = {}

        -- A text argument as the library takes one (a number stands for its text), else nil.
        local function textOf(value)
            local kind = type(value)
            if kind == "string" then return value end
            if kind == "number" then return tostring(value) end
            return nil
        end
        local function integerOf(value, default)
            if value == nil then return default end
            if type(value) == "string" then value = tonumber(value) end
            return value and toInteger(value)
        end
        -- A position counted from the end when negative, as the library counts a start.
        local function startOf(position, length)
            if position > 0 then return position end
            if position == 0 or position < -length then return 1 end
            return length + position + 1
        end
        local function captureValue(s, first, length)
            if length == Position then return first end
            return sub(s, first, first + length - 1)
        end
        local function capturesOf(s, from, count)
            if from > count then return end
            local at = 2 + 2 * from
            return captureValue(s, found[at], found[at + 1]), capturesOf(s, from + 1, count)
        end
        -- The values a match gives: its captures, or its whole text when it has none.
        local function valuesOf(s, whole)
            local count = found[3]
            if count == 0 then
                if whole then return sub(s, found[1], found[2]) end
                return
            end
            return capturesOf(s, 1, count)
        end
        local function findAnswer(s, ok, message)
            if ok == false then error(message, 2) end
            if ok == nil then return nil end
            return found[1], found[2], valuesOf(s, false)
        end
        local function matchAnswer(s, ok, message)
            if ok == false then error(message, 2) end
            if ok == nil then return nil end
            return valuesOf(s, true)
        end

        -- Most searches are small: the interpreter's own matcher runs them, as fast as ever, when the most steps it could
        -- take stays below a bound. Each repetition or balance of the pattern may try every length of what is left of
        -- the text, an optional item twice, and an unanchored search every start; so the most is about
        -- starts * reach ^ repeats * 2 ^ optionals * pattern length (counting every such mark, even one that is escaped
        -- or in a set, can only make it more).
        local CheapSearch = 10000000
        local plans, planned = {}, 0
        local function isCheap(pattern, reach, anchored)
            local plan = plans[pattern]
            if plan == nil then
                local _, repeats = gsub(pattern, "[%*%+%-]", "")
                local _, spans = gsub(pattern, "%%[b1-9]", "")
                local _, optionals = gsub(pattern, "%?", "")
                plan = (repeats + spans) * 1000 + (optionals < 999 and optionals or 999)
                -- Only short patterns are kept, and not many: scripts that make patterns of their own cannot grow this.
                if #pattern <= 256 then
                    if planned >= 256 then plans, planned = {}, 0 end
                    plans[pattern], planned = plan, planned + 1
                end
            end
            local starts = anchored and 1 or reach
            return starts * reach ^ (plan // 1000) * 2 ^ (plan % 1000) * (#pattern + 1) <= CheapSearch
        end

        local function index(t, key) return t[key] end
        -- The interpreter's own answer; its error is raised again where the script made the call.
        local function ownAnswer(ok, ...)
            if not ok then error((...), 2) end
            return ...
        end

        string.find = function(s, p, init, plain)
            local subject, pattern, start = textOf(s), textOf(p), integerOf(init, 1)
            if subject == nil or pattern == nil or start == nil then return find(s, p, init, plain) end
            local length = #subject
            start = startOf(start, length)
            if start > length + 1 then return nil end
            if plain or not find(pattern, Specials) then
                if #pattern * (length - start + 2) <= CheapPlain then return find(subject, pattern, start, true) end
                return findAnswer(subject, search(found, subject, pattern, start, Plain, -1, true))
            end
            if isCheap(pattern, length - start + 2, sub(pattern, 1, 1) == "^") then return ownAnswer(pcall(find, s, p, init, plain)) end
            return findAnswer(subject, search(found, subject, pattern, start, Anchorable, -1, true))
        end

        string.match = function(s, p, init)
            local subject, pattern, start = textOf(s), textOf(p), integerOf(init, 1)
            if subject == nil or pattern == nil or start == nil then return match(s, p, init) end
            local length = #subject
            start = startOf(start, length)
            if start > length + 1 then return nil end
            if isCheap(pattern, length - start + 2, sub(pattern, 1, 1) == "^") then return ownAnswer(pcall(match, s, p, init)) end
            return matchAnswer(subject, search(found, subject, pattern, start, Anchorable, -1, true))
        end

        string.gmatch = function(s, p, init)
            local subject, pattern, start = textOf(s), textOf(p), integerOf(init, 1)
            if subject == nil or pattern == nil or start == nil then return gmatch(s, p, init) end
            local length = #subject
            start = startOf(start, length)
            if start > length + 1 then start = length + 2 end
            if isCheap(pattern, length - start + 2, false) then return gmatch(s, p, init) end
            local last, copy = -1, 0
            local function step(ok, message)
                if ok == false then error(message, 2) end
                copy = message
                if ok == nil then
                    start = length + 2
                    return
                end
                start, last = found[2] + 1, found[2]
                return valuesOf(subject, true)
            end
            return function()
                if start > length + 1 then return end
                return step(search(found, subject, pattern, start, Unanchored, last, true, copy))
            end
        end

        -- The replacement text of a match: "%0" … "%9" its captures, "%%" a "%".
        local function replacementOf(s, replacement)
            local parts, from = {}, 1
            while true do
                local at = find(replacement, "%", from, true)
                if at == nil then break end
                parts[#parts + 1] = sub(replacement, from, at - 1)
                local code = sub(replacement, at + 1, at + 1)
                if code == "%" then
                    parts[#parts + 1] = "%"
                elseif code == "0" then
                    parts[#parts + 1] = sub(s, found[1], found[2])
                elseif code ~= "" and find(code, "^%d") then
                    local capture, count = code - 0, found[3]
                    if capture > count and not (capture == 1 and count == 0) then
                        return nil, "invalid capture index %" .. code
                    end
                    if count == 0 then
                        parts[#parts + 1] = sub(s, found[1], found[2])
                    else
                        local first, length = found[2 + 2 * capture], found[3 + 2 * capture]
                        if length == Unfinished then return nil, "unfinished capture" end
                        parts[#parts + 1] = tostring(captureValue(s, first, length))
                    end
                else
                    return nil, "invalid use of '%' in replacement string"
                end
                from = at + 2
            end
            parts[#parts + 1] = sub(replacement, from)
            return concat(parts)
        end

        -- The pieces of a text being built: the last few in a list, the rest joined in slices, so that a text made of
        -- many small pieces takes little more memory than itself.
        local function added(pieces, slices, text)
            pieces[#pieces + 1] = text
            if #pieces < Slice then return pieces end
            slices[#slices + 1] = concat(pieces)
            return {}
        end

        string.gsub = function(s, p, repl, n)
            local subject, pattern = textOf(s), textOf(p)
            local kind = type(repl)
            local most = subject and integerOf(n, #subject + 1)
            if subject == nil or pattern == nil or most == nil
                or not (kind == "string" or kind == "number" or kind == "table" or kind == "function") then
                return gsub(s, p, repl, n)
            end
            local anchored = sub(pattern, 1, 1) == "^"
            if isCheap(pattern, #subject + 2, anchored) then
                if kind == "string" or kind == "number" then return ownAnswer(pcall(gsub, s, p, repl, n)) end
                -- An error of the replacement function or table goes on as it is; only the matcher's own is placed.
                local failed, failure = false, nil
                local function replaced(ok, value)
                    if ok then return value end
                    failed, failure = true, value
                    error(value, 0)
                end
                local replace = kind == "function" and function(...) return replaced(pcall(repl, ...)) end
                    or function(key) return replaced(pcall(index, repl, key)) end
                local ok, result, count = pcall(gsub, s, p, replace, n)
                if ok then return result, count end
                if failed then error(failure, 0) end
                error(result, 2)
            end
            if kind == "number" then repl, kind = tostring(repl), "string" end
            local pieces, slices, count, from, last, copy = {}, {}, 0, 1, -1, 0
            while count < most do
                local ok, message = search(found, subject, pattern, from, Anchorable, last, kind == "function", copy)
                if ok == false then error(message, 2) end
                copy = message
                if ok == nil then break end
                local first, stop = found[1], found[2]
                count = count + 1
                pieces = added(pieces, slices, sub(subject, from, first - 1))
                local value
                if kind == "string" then
                    value, message = replacementOf(subject, repl)
                    if value == nil then error(message, 2) end
                elseif kind == "table" then
                    local key
                    if found[3] == 0 then
                        key = sub(subject, first, stop)
                    else
                        if found[5] == Unfinished then error("unfinished capture", 2) end
                        key = captureValue(subject, found[4], found[5])
                    end
                    value = repl[key]
                else
                    value = repl(valuesOf(subject, true))
                end
                if not value then
                    value = sub(subject, first, stop)
                elseif type(value) ~= "string" and type(value) ~= "number" then
                    error("invalid replacement value (a " .. type(value) .. ")", 2)
                end
                pieces = added(pieces, slices, value)
                from, last = stop + 1, stop
                if anchored then break end
            end
            slices[#slices + 1] = concat(pieces)
            slices[#slices + 1] = sub(subject, from)
            return concat(slices), count
        end

        -- The interpreter's date formats its whole format in one call that no hook sees inside, one conversion after
        -- another, so a format of millions of conversions would hold the game for seconds. A long format is formatted
        -- in slices that each end on a whole conversion ("%x", "%Ex" or "%Ox"), all at the one time.
        local date, now = clock.date, clock.time
        local DateSlice = 4096
        local function dateSliceEnd(format, from)
            local last, at = from + DateSlice - 1, from
            while true do
                local mark = find(format, "%", at, true)
                if mark == nil or mark > last then return last end
                local modifier = sub(format, mark + 1, mark + 1)
                local width = (modifier == "E" or modifier == "O") and 3 or 2
                if mark + width - 1 > last then return mark - 1 end
                at = mark + width
            end
        end
        -- A refusal of the date reads as the interpreter's own, placed where the script called it.
        local function dateRefused(message)
            if type(message) == "string" and message ~= "not enough memory" then
                error((gsub(message, "^bad argument #(%d+) to '%?'", "bad argument #%1 to 'date'", 1)), 3)
            end
            error(message, 0)
        end
        clock.date = function(format, time, ...)
            if type(format) ~= "string" or #format <= DateSlice then
                local ok, result = pcall(date, format, time, ...)
                if not ok then dateRefused(result) end
                return result
            end
            local utc = sub(format, 1, 1) == "!"
            local prefix = utc and "!" or ""
            if time == nil then time = now() end
            local pieces, slices, from, length = {}, {}, utc and 2 or 1, #format
            while from <= length do
                local last = dateSliceEnd(format, from)
                local ok, piece = pcall(date, prefix .. sub(format, from, last), time)
                if not ok then dateRefused(piece) end
                pieces = added(pieces, slices, piece)
                from = last + 1
            end
            slices[#slices + 1] = concat(pieces)
            return concat(slices)
        end

        local globals = _G
        local helpers = {}
        function helpers.run(code, name, env)
            local chunk, message = rawload(code, name, "t", env or globals)
            if chunk == nil then error(message, 0) end
            return chunk()
        end
        function helpers.compile(code, name, env) return rawload(code, name, "t", env or globals) end
        function helpers.newTable() return {} end
        function helpers.adopt(env, owner)
            setmetatable(env, { __index = globals })
            rawset(env, "self", seal(owner))
            return env
        end
        function helpers.step() collect("step") end
        function helpers.call(f, ...)
            sealEach(...)
            return f(...)
        end
        function helpers.callField(t, name, ...)
            local f = t[name]
            if type(f) ~= "function" then return false end
            sealEach(...)
            return true, f(...)
        end
        function helpers.field(t, name) return t[name] end
        function helpers.setField(t, name, value) rawset(t, name, seal(value)) end
        function helpers.items(t)
            local items, i = { n = 0 }, 1
            while rawget(t, i) ~= nil do items[i] = rawget(t, i) i = i + 1 end
            items.n = i - 1
            return items
        end
        return helpers, globals, bind
        """;

    /// <summary>Runs the preparation; answers the helpers the bridge calls.</summary>
    /// <remarks>The caller keeps <paramref name="calls"/>, <paramref name="patterns"/> and <paramref name="charges"/> alive as long as the state: the interpreter holds their functions.</remarks>
    public static LuaHelpers Prepare(Lua lua, ScriptCalls calls, ScriptPatterns patterns, ScriptCharges charges, object loaderTarget, MethodInfo loader)
    {
        // Loading only compiles the chunk; nothing in the state changes until the call below. The
        // name is part of the chunk's behaviour: Lua puts it in front of runtime errors as [string
        // "setup"] and a line number, and table.sort strips exactly that prefix, through the
        // pattern in the local named here, so that a failed comparison in heapSort reads like the
        // interpreter's own. Under another name the pattern would no longer match, and scripts
        // would see a position inside this chunk in their sort errors.
        var setup = lua.LoadString(Setup, "setup");
        // Arguments are matched by position to the names on the chunk's first line, so both lists
        // must change together. The plain object arrives as sample: its sealed meta table becomes
        // the template that classTable copies for classes met later, so it has to reach Lua as
        // userdata, which a string or number would not. Search reports through the table found: 1
        // and 2 hold the match's bounds, 3 the capture count, then a start and a length for each
        // capture, so capture 2 sits at 6 and 7. A length of -2 marks a position capture, -1 an
        // unfinished one.
        var r = setup.Call(
            Native(lua, calls.Index),
            Native(lua, calls.Assign),
            Native(lua, calls.Invoke),
            Native(lua, calls.IndexClass),
            Native(lua, calls.InvokeClass),
            Native(lua, calls.CallDelegate),
            Native(lua, calls.Text),
            Registered(lua, loaderTarget, loader),
            new object(),
            Native(lua, patterns.Search),
            Native(lua, charges.Charge));
        // The results come in the order of the chunk's return statement: helpers at 0, the global
        // table at 1, bind at 2. An error raised while the chunk runs leaves through Call as an
        // exception, so this line is reached only after the whole preparation has finished. The
        // helpers table is a local of the chunk and is put in no global, so the bridge reaches its
        // functions through these references and not by a name in the script environment.
        var helpers = (LuaTable)r[0];
        // Keys must match the helper names in Setup letter for letter: a missing one reads as
        // null, passes the cast and fails only when used. Run raises a compile error, while
        // Compile returns nil and the message. CallField returns false when the field holds no
        // function, otherwise true and the results. Items stops at the first nil, so a list of 5,
        // nil, 7 gives n = 1. Adopt lets an environment read missing names from the globals while
        // plain assignments stay in it. Run and Compile use the kept rawload, so the charge of 4
        // steps per byte applies to a script's own load calls, not to them.
        return new LuaHelpers(
            Run: (LuaFunction)helpers["run"],
            Compile: (LuaFunction)helpers["compile"],
            NewTable: (LuaFunction)helpers["newTable"],
            Adopt: (LuaFunction)helpers["adopt"],
            CollectStep: (LuaFunction)helpers["step"],
            Call: (LuaFunction)helpers["call"],
            CallField: (LuaFunction)helpers["callField"],
            Field: (LuaFunction)helpers["field"],
            SetField: (LuaFunction)helpers["setField"],
            Items: (LuaFunction)helpers["items"],
            Globals: (LuaTable)r[1],
            Bind: (LuaFunction)r[2]);
    }

    // Functions reach the setup through a global, which is cleared again at once.
    private const string Passing = "__vexa_passing";

    /// <summary>
    /// These functions work on the Lua stack themselves, so they can return several values, and
    /// Setup depends on the shape. Index and IndexClass give a kind and a value, or nil and an
    /// error. Assign gives nil, or the error. Invoke, InvokeClass and CallDelegate give true and
    /// the results, or false and the error. Search gives false and a message, nil for no match, or
    /// another value for a match; when it does not fail, its second result is passed back to the
    /// next search of the same loop. Charge gives nil to go on, or the value to raise as the error
    /// that stops the script.
    /// </summary>
    private static object Native(Lua lua, KeraLua.LuaFunction function)
    {
        // The push leaves the function on top of the stack, which is where SetGlobal looks for its
        // value, so nothing may be pushed between the two calls. Lua receives a native function
        // pointer here, not a reference the .NET collector can follow. The delegate therefore has
        // to be held from managed code for as long as the state can call it, or a later call from
        // a script would jump to a collected callback.
        lua.State.PushCFunction(function);
        // SetGlobal pops the value it stores, so the stack is as high afterwards as before the
        // push and repeated calls leave nothing behind on it. It replaces whatever the name held,
        // which is harmless only while Taken has already emptied it for the previous function.
        lua.State.SetGlobal(Passing);
        return Taken(lua);
    }

    /// <summary>
    /// Used for the script finder, an ordinary .NET method that leaves it to NLua to convert
    /// arguments and results instead of working on the stack. The searcher that Setup installs for
    /// require calls it with the module name and expects two results, the code and a path. A nil
    /// code means there is no such script, and the path is still needed then, because it is joined
    /// into the "no packaged script" message. When code is found, the path also becomes the chunk's
    /// name and the second value the searcher returns. The searcher runs after the one Setup keeps
    /// from package.searchers.
    /// </summary>
    private static object Registered(Lua lua, object target, MethodInfo method)
    {
        // RegisterFunction stores its wrapper under a global name itself, so no push or SetGlobal
        // is needed here. Using the same name as Native lets Taken finish both routes in the same
        // way. The target is the object on which the method is invoked each time a script's
        // require reaches the finder.
        lua.RegisterFunction(Passing, target, method);
        return Taken(lua);
    }

    /// <summary>
    /// Shared end of Native and Registered, to be called straight after the global is set. It turns
    /// the global into a value that can be handed to setup.Call as an argument. NLua's function
    /// object holds its own reference inside the state, so the function outlives the removal of the
    /// global. C# evaluates the arguments of setup.Call from left to right, and each one is stored,
    /// read and cleared before the next begins, which is why a single name is enough for all ten
    /// functions.
    /// </summary>
    private static object Taken(Lua lua)
    {
        // Read first, clear second: after the assignment below the name answers null, and Setup
        // would receive nil where it expects a function. That mistake would not show while the
        // chunk loads, but only when a script first needs the missing function.
        var function = lua[Passing];
        // Assigning null stores nil, which removes the entry from the global table. Scripts read
        // from that same table, so an entry left here would hand them the bare function without
        // the wrappers Setup puts around it, such as sealing results or raising the returned
        // error. Clearing it inside this method, not once at the end of Prepare, also means that
        // no function is left under the name while the chunk itself runs.
        lua[Passing] = null;
        return function;
    }
}
