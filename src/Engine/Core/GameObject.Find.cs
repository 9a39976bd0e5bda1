namespace Lullabun.Engine;

public sealed partial class GameObject
{
    /// <summary>The first active object with this name in any loaded scene, or null.</summary>
    public static GameObject? Find(string name) => EngineRuntime.Current.Registry.FindObject(go => go.activeInHierarchy && go.name == name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => EngineRuntime.Current.Registry.FindObject(go => go.activeInHierarchy && go.CompareTag(tag));

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        EngineRuntime.Current.Registry.FindObjects(go => go.activeInHierarchy && go.CompareTag(tag), list);
        return list.ToArray();
    }
}
