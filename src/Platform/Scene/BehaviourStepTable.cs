/*
 * Works out by reflection which per-frame steps a behaviour type overrides and caches the answer
 * under a lock, so later instances of the type cost only a lookup.
 */
using System.Reflection;

namespace StuntDrive.Platform.Scene;

/// <summary>Finds, once per behaviour type, which of the per-frame steps it overrides.</summary>
internal static class BehaviourStepTable
{
    private static readonly Dictionary<Type, BehaviourSteps> Known = new();

    public static BehaviourSteps For(Type type)
    {
        lock (Known)
        {
            if (Known.TryGetValue(type, out var steps)) return steps;
            steps = BehaviourSteps.None;
            if (Overrides(type, "OnFrame")) steps |= BehaviourSteps.Frame;
            if (Overrides(type, "OnLateFrame")) steps |= BehaviourSteps.LateFrame;
            if (Overrides(type, "OnFixedStep")) steps |= BehaviourSteps.FixedStep;
            Known[type] = steps;
            return steps;
        }
    }

    /// <summary>
    /// GetMethod yields the most derived version, so a declaring type of Behaviour means nothing
    /// was overridden. The names are plain strings and must match Behaviour's methods.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
