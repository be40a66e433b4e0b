/*
 * Works out from method bodies and metadata, without running them, which static fields and process
 * settings a test class can reach. Reach and Trail both run Walk, a breadth-first search that
 * starts from the class's own methods, takes each method's MethodFacts from FactsOf, merges the
 * states and queues the callees. Virtual calls are matched with the types made so far, so the
 * order in which the two are met does not matter. Method facts and the override index last as long
 * as the scan and serve later walks; the queue and the sets belong to one walk.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>
/// Follows every call a test class can make through the followed assemblies (the client, the engine, the tests
/// themselves) and gathers the static fields and process settings it reaches. A virtual or interface call reaches
/// every override in the followed assemblies; making an object reaches its type initialiser and every method it
/// overrides, which the libraries may call back (disposal, comparison, a state machine's step).
/// </summary>
internal sealed class StaticStateScan
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, because the callers step through base types
    /// themselves; Static also brings in a type's static constructor when constructors are asked
    /// for.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly HashSet<Assembly> _followed;
    private readonly Dictionary<MethodBase, MethodFacts> _facts = [];
    /// <summary>
    /// Built when a walk first expands a virtual call, since it goes through the types of all
    /// followed assemblies. The key is module and metadata token, which a generic method's
    /// definition and its constructions have in common.
    /// </summary>
    private readonly Lazy<Dictionary<(Module, int), List<MethodBase>>> _overrides;

    public StaticStateScan(params Assembly[] followed)
    {
        _followed = [.. followed];
        _overrides = new(IndexOverrides);
    }

    public ClassReach Reach(Type testClass) => Walk(testClass, null).Reach;

    /// <summary>The calls by which the class reaches the state, from its own method down to the one that touches it.</summary>
    public IReadOnlyList<string> Trail(Type testClass, string state) => Walk(testClass, state).Trail;

    private (ClassReach Reach, IReadOnlyList<string> Trail) Walk(Type testClass, string? traced)
    {
        var states = new Dictionary<string, StateAccess>();
        // Maps each queued method to the one being processed when it was first pushed, which gives
        // Trail its way back. A null value marks a starting method and ends the trail.
        var callers = new Dictionary<MethodBase, MethodBase?>();
        MethodBase? current = null;
        List<string> trail = [];
        bool anything = false, figures = false;
        var seen = new HashSet<MethodBase>();
        var pending = new Queue<MethodBase>();
        // This set and calledRoots are two halves of one condition, and whichever is filled second
        // pushes the override. If B overrides A.M and A.M is called first, the call finds B
        // missing here and Make(B) pushes B.M later; if B is made first, the call itself pushes
        // it.
        var made = new HashSet<Type>();
        var calledRoots = new HashSet<(Module, int)>();
        foreach (var method in OwnMethods(testClass))
        {
            Push(method);
        }
        // The test runner makes the test class, so it is counted as made here instead of being
        // found at a constructor call.
        for (var at = testClass; at is not null; at = at.BaseType)
        {
            Make(at);
        }

        while (pending.Count > 0)
        {
            current = pending.Dequeue();
            var facts = FactsOf(current);
            // The empty-trail check keeps the first match, which the breadth-first order makes one
            // of the shortest chains. The walk still runs to its end afterwards.
            if (traced is not null && trail.Count == 0 && facts.States.Any(found => found.State == traced))
            {
                for (var at = current; at is not null; at = callers[at])
                {
                    trail.Insert(0, $"{at.DeclaringType}.{at.Name}");
                }
            }
            anything |= facts.ReachesAnything;
            // The client's diagnostics show such figures; only a test's own code judges them.
            figures |= facts.ReadsProcessWideFigures && current.Module.Assembly == testClass.Assembly;
            foreach (var (state, access) in facts.States)
            {
                // Uses met in different methods add up: a Read (1) in one and a Write (2) in
                // another give Read | Write (3).
                states[state] = states.GetValueOrDefault(state) | access;
            }
            foreach (var callee in facts.Callees)
            {
                Push(callee);
            }
            foreach (var type in facts.Made)
            {
                Make(type);
            }
            foreach (var root in facts.VirtualCalls)
            {
                // Each root is expanded once per walk; overrides of types made after this point
                // are pushed by Make.
                if (calledRoots.Add(root))
                {
                    foreach (var target in _overrides.Value.GetValueOrDefault(root) ?? [])
                    {
                        if (target.DeclaringType is { } owner && made.Contains(owner))
                        {
                            Push(target);
                        }
                    }
                }
            }
        }

        return (new ClassReach(states, anything, figures), trail);

        void Push(MethodBase method)
        {
            // Pushing a method once ends the walk on recursive calls, and keeps the first caller,
            // so the chain in callers cannot loop.
            if (seen.Add(method))
            {
                callers[method] = current;
                pending.Enqueue(method);
            }
        }

        // A made object's overrides run when something calls the method they override: the libraries' contracts at
        // once (disposal, comparison, a state machine's step), ours once a call to them is reached.
        void Make(Type type)
        {
            // Expansion goes by generic definition, because the index lists a generic type's own
            // methods under its definition. Box<int> followed by Box<string> is therefore expanded
            // once.
            var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
            if (!_followed.Contains(type.Assembly) || !made.Add(definition))
            {
                return;
            }
            // The constructed type is recorded beside its definition, since an interface map can
            // name a target declared by a constructed base such as Base<int>.
            made.Add(type);
            foreach (var (root, target) in VirtualMethodsOf(definition))
            {
                if (root is null || calledRoots.Contains(root.Value))
                {
                    Push(target);
                }
            }
        }
    }

    /// <summary>The class's own methods, those of the types nested in it (lambdas, iterators) and of its followed bases.</summary>
    private IEnumerable<MethodBase> OwnMethods(Type type)
    {
        for (var at = type; at is not null && _followed.Contains(at.Assembly); at = at.BaseType)
        {
            foreach (var method in AllMethods(at))
            {
                yield return method;
            }
        }
    }

    private static IEnumerable<MethodBase> AllMethods(Type type)
    {
        // GetMethods does not return constructors, so they are joined on; field initialisers and
        // static constructors are scanned through them.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            yield return method;
        }
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            foreach (var method in AllMethods(nested))
            {
                yield return method;
            }
        }
    }

    private MethodFacts FactsOf(MethodBase method)
    {
        // Facts depend on the method alone and not on the test class, so a helper used by many
        // classes has its body read once per scan.
        if (_facts.TryGetValue(method, out var known))
        {
            return known;
        }

        var facts = new MethodFacts();
        _facts[method] = facts;
        if (ProcessSettings.StateOf(method, null) is { } setting)
        {
            facts.States.Add(setting);
        }
        // Outside the followed assemblies only a known setting counts; the body is not read.
        if (!_followed.Contains(method.Module.Assembly))
        {
            return facts;
        }

        // Holds the instructions before the current one, which is appended only after the switch,
        // so FirstText looks for the argument among what precedes the call.
        var earlier = new List<(OpCode Code, object? Operand)>();
        foreach (var (code, operand) in IlCalls.Of(method))
        {
            switch (operand)
            {
                case FieldInfo field:
                    var access = FieldState.Of(field, code, method, _followed.Contains(field.Module.Assembly));
                    if (access != StateAccess.None)
                    {
                        facts.States.Add((Name(field), access));
                    }
                    // Done even when the access is None: using a static field can run its type's
                    // initialiser, which may reach state of its own.
                    AddInitialiser(facts, field.DeclaringType);
                    break;
                // Taking a method's address counts as calling it, so a delegate's target is
                // followed where the delegate is made, even if nothing shown invokes it. Other
                // instructions that carry a method, such as ldtoken, are passed over.
                case MethodBase callee when code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj || code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn || code == OpCodes.Jmp:
                    AddCall(facts, callee, code, CallArguments.FirstText(earlier, callee));
                    break;
                // A struct can come into being without a constructor call, so default
                // initialisation and boxing count as making it. For newarr the type is the array's
                // element type.
                case Type made when code == OpCodes.Initobj || code == OpCodes.Box || code == OpCodes.Newarr:
                    AddMade(facts, made);
                    break;
            }
            earlier.Add((code, operand));
        }
        return facts;
    }

    /// <param name="firstText">The constant string the call's first argument is, which names the environment variable a call reads or sets.</param>
    private void AddCall(MethodFacts facts, MethodBase callee, OpCode code, string? firstText)
    {
        // Each construction of a generic method is a method of its own, so a generic that calls
        // itself with a deeper argument each time would give the walk new methods without end.
        // Cutting the depth keeps their number finite.
        callee = Bounded(callee);
        if (!_followed.Contains(callee.Module.Assembly))
        {
            facts.ReachesAnything |= ProcessSettings.ReachesAnything(callee);
            facts.ReadsProcessWideFigures |= ProcessSettings.ReadsProcessWideFigures(callee);
            if (ProcessSettings.StateOf(callee, firstText) is { } setting)
            {
                facts.States.Add(setting);
            }
            // Library code makes the objects of generic arguments (new T(), Activator) and calls back into them.
            foreach (var argument in GenericArguments(callee))
            {
                AddMade(facts, argument);
            }
            return;
        }

        facts.Callees.Add(callee);
        AddInitialiser(facts, callee.DeclaringType);
        // Holds for base(...) and this(...) calls as well as for newobj.
        if (callee is ConstructorInfo)
        {
            AddMade(facts, callee.DeclaringType);
        }
        // A base.M() call uses the plain call instruction and so reaches no overrides. The
        // IsVirtual test is needed because callvirt is also used on non-virtual methods.
        if (callee.IsVirtual && (code == OpCodes.Callvirt || code == OpCodes.Ldvirtftn))
        {
            // Goes back to the method that first declared the slot, so that calls through any
            // class of a hierarchy share one key with the index. An interface method is its own
            // root.
            var root = callee is MethodInfo info ? info.GetBaseDefinition() : callee;
            facts.VirtualCalls.Add((root.Module, root.MetadataToken));
        }
    }

    private void AddMade(MethodFacts facts, Type? type)
    {
        // Making an object also makes its base parts, so each followed base is recorded; the loop
        // ends at the first type outside the followed assemblies.
        for (var at = type; at is not null && _followed.Contains(at.Assembly) && !at.IsGenericParameter; at = at.BaseType)
        {
            AddInitialiser(facts, at);
            facts.Made.Add(at);
        }
    }

    private void AddInitialiser(MethodFacts facts, Type? type)
    {
        // No instruction calls a type initialiser; the runtime does, so it is added as a callee
        // wherever its type is used.
        if (type is not null && _followed.Contains(type.Assembly) && !type.IsGenericParameter && type.TypeInitializer is { } initialiser)
        {
            facts.Callees.Add(initialiser);
        }
    }

    /// <summary>
    /// Each virtual method a type declares, with the followed method it overrides or implements, or null where
    /// that is the libraries' (which call it without any call of ours being seen).
    /// </summary>
    private IEnumerable<((Module, int)? Root, MethodBase Target)> VirtualMethodsOf(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Where(m => m.IsVirtual && !m.IsAbstract))
        {
            // An override of ToString has its root in the core library, gives null and is followed
            // as soon as the type is made. An override of a followed method gives that method's
            // key and waits for a call.
            var root = method.GetBaseDefinition();
            bool ours = _followed.Contains(root.Module.Assembly);
            yield return (ours ? (root.Module, root.MetadataToken) : null, method);
        }
        foreach (var contract in type.GetInterfaces())
        {
            InterfaceMapping map;
            try
            {
                map = type.GetInterfaceMap(contract);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
            {
                continue;
            }
            bool ours = _followed.Contains(contract.Assembly);
            for (int i = 0; i < map.InterfaceMethods.Length; i++)
            {
                // Implementations inherited from a base are passed over here. A virtual one
                // declared here can come out twice, under its own root and the interface's, and
                // Push drops the repeat.
                if (map.TargetMethods[i].DeclaringType == type)
                {
                    yield return (ours ? (map.InterfaceMethods[i].Module, map.InterfaceMethods[i].MetadataToken) : null, map.TargetMethods[i]);
                }
            }
        }
    }

    private Dictionary<(Module, int), List<MethodBase>> IndexOverrides()
    {
        var index = new Dictionary<(Module, int), List<MethodBase>>();
        foreach (var type in _followed.SelectMany(LoadableTypes).Where(t => !t.IsInterface))
        {
            foreach (var method in type.GetMethods(Declared).Where(m => m.IsVirtual && !m.IsAbstract))
            {
                var root = method.GetBaseDefinition();
                // A method that is its own root needs no entry: a call to it already lists it
                // among the callees. Library roots are left to Make.
                if (root != method && _followed.Contains(root.Module.Assembly))
                {
                    Add(root, method);
                }
            }
            foreach (var contract in type.GetInterfaces().Where(i => _followed.Contains(i.Assembly)))
            {
                InterfaceMapping map;
                try
                {
                    map = type.GetInterfaceMap(contract);
                }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
                {
                    continue;
                }
                for (int i = 0; i < map.InterfaceMethods.Length; i++)
                {
                    // The map's two arrays run in parallel: entry i of one is implemented by entry
                    // i of the other.
                    Add(map.InterfaceMethods[i], map.TargetMethods[i]);
                }
            }
        }
        return index;

        void Add(MethodBase root, MethodBase target)
        {
            var key = (root.Module, root.MetadataToken);
            if (!index.TryGetValue(key, out var list))
            {
                index[key] = list = [];
            }
            list.Add(target);
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types that failed to load stand as null in this array, and OfType drops them so the
            // rest can still be scanned.
            return e.Types.OfType<Type>();
        }
    }

    private static IEnumerable<Type> GenericArguments(MethodBase method) =>
        (method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [])
            .Concat(method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : []);

    /// <summary>The method itself, or its open definition where its generic arguments nest deeply (a recursion through generics).</summary>
    private static MethodBase Bounded(MethodBase method) =>
        GenericArguments(method).Any(a => Depth(a) > 2) ? method.Module.ResolveMethod(method.MetadataToken)! : method;

    /// <summary>
    /// Counts nested generic levels: int is 0, List&lt;int&gt; and List&lt;int&gt;[] are 1,
    /// List&lt;List&lt;int&gt;&gt; is 2. A third level is past Bounded's limit and opens the
    /// method.
    /// </summary>
    private static int Depth(Type type) => type.IsGenericType ? 1 + type.GetGenericArguments().Select(Depth).DefaultIfEmpty(0).Max() : type.HasElementType ? Depth(type.GetElementType()!) : 0;

    /// <summary>
    /// A constructed type prints its arguments, so the static fields of Holder&lt;int&gt; and
    /// Holder&lt;string&gt; get different names, as they are different storage.
    /// </summary>
    private static string Name(FieldInfo field) => $"{field.DeclaringType?.ToString() ?? "?"}.{field.Name}";

    /// <summary>
    /// What one method does by itself, without its callees. The lists may repeat an entry; Walk's
    /// sets and its merging of access flags absorb that.
    /// </summary>
    private sealed class MethodFacts
    {
        public List<MethodBase> Callees { get; } = [];

        public List<(string State, StateAccess Access)> States { get; } = [];

        public List<Type> Made { get; } = [];

        /// <summary>The overridden or interface methods called virtually, by their root definition.</summary>
        public List<(Module, int)> VirtualCalls { get; } = [];

        public bool ReachesAnything { get; set; }

        public bool ReadsProcessWideFigures { get; set; }
    }
}
