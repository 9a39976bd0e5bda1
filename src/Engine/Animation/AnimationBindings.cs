namespace Lullabun.Engine;

/// <summary>The registry of animatable component properties: each module registers the floats and colours of its
/// component kinds here, so that clips can drive them by name (a renderer's material floats, an image's fill).</summary>
public static class AnimationBindings
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(Type, string), PropertyAccessor> Exact = new();
    private static readonly List<(Type type, string prefix, PropertyAccessor accessor)> Families = new();

    /// <summary>Makes <paramref name="property"/> of <typeparamref name="T"/> animatable as a float.</summary>
    public static void RegisterFloat<T>(string property, Func<T, float> get, Action<T, float> set) where T : Component
    {
        var accessor = new PropertyAccessor(typeof(T), false, (c, _) => new Vector4(get((T)c), 0f, 0f, 0f), (c, _, v) => set((T)c, v.X));
        lock (Gate) Exact[(typeof(T), property)] = accessor;
    }

    /// <summary>Makes <paramref name="property"/> of <typeparamref name="T"/> animatable as a colour.</summary>
    public static void RegisterColor<T>(string property, Func<T, Color> get, Action<T, Color> set) where T : Component
    {
        var accessor = new PropertyAccessor(typeof(T), true, (c, _) => Pack(get((T)c)), (c, _, v) => set((T)c, Unpack(v)));
        lock (Gate) Exact[(typeof(T), property)] = accessor;
    }

    /// <summary>Makes every property named <paramref name="prefix"/> + name animatable as a float; the accessors get the
    /// name after the prefix (a material's named floats: prefix "material.", name "_LerpValue").</summary>
    public static void RegisterFloatFamily<T>(string prefix, Func<T, string, float> get, Action<T, string, float> set) where T : Component
    {
        var accessor = new PropertyAccessor(typeof(T), false, (c, n) => new Vector4(get((T)c, n), 0f, 0f, 0f), (c, n, v) => set((T)c, n, v.X));
        lock (Gate) Families.Add((typeof(T), prefix, accessor));
    }

    /// <summary>Colour counterpart of <see cref="RegisterFloatFamily{T}"/>.</summary>
    public static void RegisterColorFamily<T>(string prefix, Func<T, string, Color> get, Action<T, string, Color> set) where T : Component
    {
        var accessor = new PropertyAccessor(typeof(T), true, (c, n) => Pack(get((T)c, n)), (c, n, v) => set((T)c, n, Unpack(v)));
        lock (Gate) Families.Add((typeof(T), prefix, accessor));
    }

    public static bool IsRegistered(Type componentType, string property) => Find(componentType, property, null, out _) is not null;

    /// <summary>The accessor for a property, looking at the type and then its base types; <paramref name="argument"/> is the
    /// name a family accessor is called with. With <paramref name="wantColor"/> given, families of the other kind are passed
    /// over, so that a float family and a colour family may share a prefix ("material._LerpValue", "material._Color").</summary>
    internal static PropertyAccessor? Find(Type componentType, string property, bool? wantColor, out string argument)
    {
        lock (Gate)
        {
            for (var t = componentType; t is not null && t != typeof(object); t = t.BaseType)
            {
                if (Exact.TryGetValue((t, property), out var exact))
                {
                    argument = property;
                    return exact;
                }
                for (var i = Families.Count - 1; i >= 0; i--)
                {
                    var f = Families[i];
                    if (f.type != t || !property.StartsWith(f.prefix, StringComparison.Ordinal)) continue;
                    if (wantColor is { } colour && f.accessor.isColor != colour) continue;
                    argument = property[f.prefix.Length..];
                    return f.accessor;
                }
            }
        }
        argument = property;
        return null;
    }

    internal static Vector4 Pack(Color c) => new(c.r, c.g, c.b, c.a);
    internal static Color Unpack(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
