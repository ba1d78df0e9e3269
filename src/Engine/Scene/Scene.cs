/*
 * Forwards each call to whichever runtime is current at that moment and holds no state, so after
 * Runtime.Reset the same calls act on the new world.
 */
namespace Engine;

/// <summary>Shortcuts to the current runtime's scene operations.</summary>
public static class Scene
{
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Runtime.Current.Instantiate(original, parent);

    public static void Destroy(SceneObject obj) => Runtime.Current.Destroy(obj);

    public static void Keep(SceneObject obj) => Runtime.Current.Keep(obj);

    public static T? FindFirst<T>() where T : class => Runtime.Current.FindFirst<T>();

    public static void Load(int buildIndex) => Runtime.Current.LoadScene(buildIndex);
}
