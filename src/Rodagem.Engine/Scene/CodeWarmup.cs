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
    /// Starts compiling, on a background thread, every method of the types of the components now in the runtime's
    /// scene, of <paramref name="extra"/> types, of the types nested in them (routines, lambdas) and the physics'
    /// own step code. Methods already compiled cost a look-up; nothing runs, no static constructor is triggered.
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
        var methods = new List<RuntimeMethodHandle>();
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

    static void Collect(Type type, List<RuntimeMethodHandle> into)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var m in type.GetMethods(Declared))
            if (!m.IsAbstract && !m.ContainsGenericParameters) into.Add(m.MethodHandle);
        foreach (var c in type.GetConstructors(Declared))
            if (!c.IsStatic) into.Add(c.MethodHandle);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) Collect(nested, into);
    }

    static void Compile(List<(RuntimeMethodHandle, RuntimeTypeHandle[])> generic, List<RuntimeMethodHandle> methods)
    {
        // A method without a body of its own (a runtime or external one), or whose shapes do not fit a generic
        // method's constraints, cannot be compiled ahead; it is skipped and compiled, if ever, at its first call.
        foreach (var (m, args) in generic)
        {
            try { RuntimeHelpers.PrepareMethod(m, args); }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException) { }
        }
        foreach (var m in methods)
        {
            // Asking for the entry point first: without one, the runtime takes a virtual method it has never called
            // (an override, a routine's MoveNext) as prepared already and compiles nothing.
            try
            {
                _ = m.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(m);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException) { }
        }
    }
}
