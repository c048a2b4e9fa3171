using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Compiles the game's code on workers from start-up on, while the window opens and the splash shows, so that
/// the frames that first run a piece of it (the splash's first, the game scene's build, the first level, the
/// first touch of physics) do not stop to compile it.
/// </summary>
/// <remarks>
/// Only compiles: no method of the game runs, so it plays exactly as without it. Generic code is left out; it
/// is compiled for its type arguments on first use, as before.
/// </remarks>
static class CodeWarmUp
{
    const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>A few workers: the first frame comes soon, and the game scene's content is being made beside them.</summary>
    const int workers = 4;

    /// <summary>
    /// The physics, the engine, the desktop, the game and the save format: the physics first, since the first
    /// frame steps the world, and without a window to open the warm-up has hardly begun by then.
    /// </summary>
    static readonly Assembly[] compiled =
    [
        typeof(Jitter2.World).Assembly, typeof(Engine.Runtime).Assembly, typeof(CodeWarmUp).Assembly, typeof(Game.GameScene).Assembly,
        typeof(System.Formats.Nrbf.NrbfDecoder).Assembly,
    ];

    public static Task Start() => Task.Run(static () =>
    {
        var types = compiled.SelectMany(static assembly => assembly.GetTypes()).Where(static type => !type.ContainsGenericParameters);
        Parallel.ForEach(types, new ParallelOptions { MaxDegreeOfParallelism = workers }, Compile);
    });

    static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null) Prepare(method);
        foreach (var constructor in type.GetConstructors(declared & ~BindingFlags.Static)) Prepare(constructor);
    }

    static void Prepare(MethodBase method)
    {
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        // Some methods cannot be compiled ahead (those of the runtime's own making, for one); they are compiled on first use.
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException) { }
    }
}
