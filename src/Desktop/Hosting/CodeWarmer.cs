using System.Reflection;
using System.Runtime.CompilerServices;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// Compiles the game's code ahead of its first use, on a background thread while the menus show: the first frames
/// of a level run code never run before (the vehicle, the physics, the bot, the course's batches), and compiling it
/// then would stall those frames for a tenth of a second or more. Generic methods and those without a body are left
/// to compile as they come.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Compiles every concrete method and constructor of the assemblies; returns how many were compiled.</summary>
    public static int Prepare(IEnumerable<Assembly> assemblies)
    {
        var prepared = 0;
        foreach (var assembly in assemblies)
            foreach (var type in Types(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
                    if (TryPrepare(method)) prepared++;
            }
        return prepared;
    }

    private static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            return false;
        }
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
