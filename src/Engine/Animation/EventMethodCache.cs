/*
 * Searches by reflection for a void instance method and remembers the answer, null included, so a
 * missing name is searched once per type. EventDispatcher asks while binding a name and wraps the
 * result in an EventReceiver.
 */
using System.Reflection;

namespace Lullabun.Engine;

/// <summary>Finds, once per behaviour type and name, the method an animation event or signal calls.</summary>
internal static class EventMethodCache
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();
    /// <summary>
    /// Earlier entries win within one class. EventReceiver branches on these same parameter types,
    /// so the two must change together.
    /// </summary>
    private static readonly Type[][] Signatures = [[], [typeof(string)], [typeof(float)], [typeof(int)], [typeof(AnimationEvent)]];

    public static MethodInfo? Find(Type type, string name)
    {
        lock (Gate)
        {
            if (Methods.TryGetValue((type, name), out var found)) return found;
            found = Lookup(type, name);
            Methods[(type, name)] = found;
            return found;
        }
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Going up one class at a time puts a subclass's method first and also reaches private
        // methods of base classes, which a search from the subclass would not return.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var signature in Signatures)
            {
                var m = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, null, signature, null);
                if (m is not null && m.ReturnType == typeof(void)) return m;
            }
        }
        return null;
    }
}
