/*
 * Finds by reflection which per-frame and application hooks a behaviour class overrides, once per
 * type, and shares the answer among its instances. The Behaviour constructor calls For, and
 * SetFocus and SetPaused test the flags before they call a hook.
 */
using System.Reflection;

namespace Lullabun.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, so that the frame loop only calls those.</summary>
internal sealed class BehaviourHooks
{
    private static readonly Dictionary<Type, BehaviourHooks> Cache = new();
    private static readonly Lock CacheLock = new();

    public bool update;
    public bool lateUpdate;
    public bool fixedUpdate;
    public bool focus;
    public bool pause;

    public static BehaviourHooks For(Type type)
    {
        // Lookup and insert sit under one lock, so two threads constructing the same type get the
        // same instance.
        lock (CacheLock)
        {
            if (Cache.TryGetValue(type, out var hooks)) return hooks;
            hooks = new BehaviourHooks
            {
                update = Overrides(type, "Update"),
                lateUpdate = Overrides(type, "LateUpdate"),
                fixedUpdate = Overrides(type, "FixedUpdate"),
                focus = Overrides(type, "OnApplicationFocus", typeof(bool)),
                pause = Overrides(type, "OnApplicationPause", typeof(bool)),
            };
            Cache[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string method, params Type[] parameters)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        // An inherited empty body is declared by Behaviour itself; any other declaring type, an
        // intermediate base class included, counts as an override.
        return info is not null && info.DeclaringType != typeof(Behaviour);
    }
}
