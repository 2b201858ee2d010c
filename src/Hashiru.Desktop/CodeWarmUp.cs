using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hashiru.Desktop;

/// <summary>
/// Compiles the game's own code on a worker while the menu shows (some 2,600 methods, about 0.2 s), so that the
/// first press of Play, the first chunks laid, the first death and the first restart run code that is ready instead
/// of stopping a frame to compile it (a 19–25 ms frame at Play under Xvfb). The runtime still optimises the busy
/// methods later, as it would have.
/// </summary>
internal static class CodeWarmUp
{
    public static void Start(params Assembly[] assemblies)
    {
        var worker = new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        worker.Start();
    }

    private static void Compile(Assembly[] assemblies)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                // Open generic code has no one body to compile until it is used with its type arguments.
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(all)) Prepare(method);
                foreach (var constructor in type.GetConstructors(all)) Prepare(constructor);
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // Left to be compiled when first called, as without the warm-up.
        }
    }
}
