using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rodagem.Engine;

/// <summary>
/// Compiles a scene's code on a background thread while the scene starts, before its first call. The executable
/// compiles every method fully optimised the first time it runs, so a race's first close call, checkpoint, fast
/// jump or autopilot plan otherwise stalls the frame it happens in while its code is compiled (some 80 ms of a
/// busy race's 0.4 s headless, and a hitch of up to 20 ms on the first frames of the race in a window).
/// </summary>
public static class CodeWarmup
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Starts compiling, on background threads, every method of the types of the components now in the runtime's
    /// scene, of <paramref name="extra"/> types, of the types nested in them (routines, lambdas), what those methods
    /// call in the engine, in Jitter and in generic code (<see cref="Follows"/>), and the physics' own step code.
    /// Methods already compiled cost a look-up; nothing runs: a static constructor is compiled, not run.
    /// </summary>
    public static void Start(Runtime runtime, IEnumerable<Type> extra)
    {
        // The named types and the physics first: the scene's components mostly ran while it was built, and a race
        // starts soon after.
        var types = new List<Type>(extra);
        types.AddRange(PhysicsWorld.StepTypes);
        var seen = new HashSet<Type>(types);
        var objects = runtime.AllObjects;
        for (int k = 0; k < objects.Count; k++)
        {
            var components = objects[k].components;
            for (int i = 0; i < components.Count; i++)
                if (seen.Add(components[i].GetType())) types.Add(components[i].GetType());
        }
        var generic = new List<(RuntimeMethodHandle, RuntimeTypeHandle[])>();
        PhysicsWorld.GenericStepMethods(generic);
        var methods = new List<MethodBase>();
        foreach (var t in types) Collect(t, methods);
        var thread = new Thread(() => Compile(generic, methods)) { IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal };
        running = thread;
        thread.Start();
    }

    static Thread? running;

    /// <summary>
    /// Waits for the warm-up last started to finish. A window's countdown has long outlasted it; a run without a
    /// window steps through the countdown in a few milliseconds, and its race would otherwise start while the warm-up
    /// is still compiling the methods it is about to call.
    /// </summary>
    public static void Finish()
    {
        running?.Join();
        running = null;
    }

    static void Collect(Type type, List<MethodBase> into)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var m in type.GetMethods(Declared))
            if (!m.IsAbstract && !m.ContainsGenericParameters) into.Add(m);
        foreach (var c in type.GetConstructors(Declared)) into.Add(c);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) Collect(nested, into);
    }

    /// <summary>
    /// How far the calls of the named methods are followed: their own code calls helpers of the engine and of Jitter
    /// that no list names, and generic code made for the game's own types (a dictionary of its parts, an array of its
    /// particles), which the runtime has nothing compiled for and which calls more of the same inside.
    /// </summary>
    const int OwnCallDepth = 2, GenericCallDepth = 3;

    /// <summary>
    /// The threads that compile: a run without a window steps through the countdown in a few tenths of a second, and
    /// one thread alone was still compiling when it ended.
    /// </summary>
    static readonly int Compilers = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    static void Compile(List<(RuntimeMethodHandle, RuntimeTypeHandle[])> generic, List<MethodBase> methods)
    {
        foreach (var (m, args) in generic) Prepare(m, args);
        var all = WithCalls(methods);
        Parallel.ForEach(all, new ParallelOptions { MaxDegreeOfParallelism = Compilers }, Prepare);
    }

    /// <summary>The methods and those they call, as far as <see cref="Follows"/> goes, in the order they were reached.</summary>
    static List<MethodBase> WithCalls(List<MethodBase> methods)
    {
        var all = new List<MethodBase>(methods);
        var seen = new HashSet<MethodBase>(methods);
        var calls = new List<MethodBase>();
        int from = 0;
        for (int depth = 1; depth <= GenericCallDepth && from < all.Count; depth++)
        {
            int to = all.Count;
            for (int i = from; i < to; i++)
            {
                calls.Clear();
                MethodCalls.Of(all[i], calls);
                foreach (var callee in calls)
                {
                    if (!Follows(callee, depth) || !seen.Add(callee)) continue;
                    all.Add(callee);
                    // Generic code made for the game's types sets up statics of its own at its first use.
                    if (callee.DeclaringType is { IsConstructedGenericType: true, TypeInitializer: { } init } && seen.Add(init)) all.Add(init);
                }
            }
            from = to;
        }
        return all;
    }

    /// <summary>Whether a method called this many calls away from the named ones is compiled ahead too.</summary>
    static bool Follows(MethodBase callee, int depth)
    {
        if (callee.IsAbstract || callee.ContainsGenericParameters || callee.DeclaringType is not { } type) return false;
        if (depth <= OwnCallDepth && IsOwn(type.Assembly)) return true;
        return depth <= GenericCallDepth && (callee.IsGenericMethod || type.IsConstructedGenericType);
    }

    static bool IsOwn(Assembly a) => a == typeof(CodeWarmup).Assembly || a == typeof(Jitter2.World).Assembly
        || a.GetName().Name?.StartsWith("Rodagem", StringComparison.Ordinal) == true;

    static void Prepare(MethodBase m)
    {
        var type = m.DeclaringType;
        var typeArgs = type is { IsConstructedGenericType: true } ? type.GetGenericArguments() : Type.EmptyTypes;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : Type.EmptyTypes;
        if (typeArgs.Length + methodArgs.Length == 0)
        {
            // Asking for the entry point first: without one, the runtime takes a virtual method it has never called
            // (an override, a routine's MoveNext) as prepared already and compiles nothing.
            try { _ = m.MethodHandle.GetFunctionPointer(); }
            catch (Exception e) when (IsUnpreparable(e)) { return; }
            Prepare(m.MethodHandle, null);
            return;
        }
        var instantiation = new RuntimeTypeHandle[typeArgs.Length + methodArgs.Length];
        for (int i = 0; i < typeArgs.Length; i++) instantiation[i] = typeArgs[i].TypeHandle;
        for (int i = 0; i < methodArgs.Length; i++) instantiation[typeArgs.Length + i] = methodArgs[i].TypeHandle;
        Prepare(m.MethodHandle, instantiation);
    }

    /// <summary>
    /// A method without a body of its own (a runtime or external one), or whose shapes do not fit a generic method's
    /// constraints, cannot be compiled ahead; it is skipped and compiled, if ever, at its first call.
    /// </summary>
    static void Prepare(RuntimeMethodHandle m, RuntimeTypeHandle[]? instantiation)
    {
        try { RuntimeHelpers.PrepareMethod(m, instantiation); }
        catch (Exception e) when (IsUnpreparable(e)) { }
    }

    static bool IsUnpreparable(Exception e) =>
        e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException;
}
