/*
 * Checks when a CachedComponent has its references ready: once a subclass's creation hook has run
 * the base hook, and for a hidden object only at its first show. Reader copies what it sees inside
 * the hook, so the test can compare it after the scene is built.
 */
using Engine;

namespace Korvel.Tests.Foundation;

public class CachedComponentTests
{
    public CachedComponentTests() => Runtime.Reset();

    [Fact]
    public void A_subclass_sees_the_cached_references_in_its_own_creation_hook()
    {
        Reader? reader = null;
        Runtime.Current.BuildScene(() => reader = new SceneObject("reader").AddComponent<Reader>());
        Assert.NotNull(reader);
        Assert.Same(reader.Transform, reader.SeenTransform);
        Assert.Same(reader.SceneObject, reader.SeenObject);
    }

    [Fact]
    public void A_hidden_object_caches_when_it_is_first_shown()
    {
        var obj = new SceneObject("hidden");
        obj.SetActive(false);
        var cached = obj.AddComponent<CachedComponent>();
        Assert.Null(cached.CachedTransform);
        obj.Show();
        Assert.Same(obj.Transform, cached.CachedTransform);
        Assert.Same(obj, cached.CachedSceneObject);
    }

    sealed class Reader : CachedComponent
    {
        public Transform? SeenTransform;
        public SceneObject? SeenObject;

        protected override void OnCreated()
        {
            // The base hook runs before the copies, so the fields record what a subclass can see
            // right after it.
            base.OnCreated();
            SeenTransform = CachedTransform;
            SeenObject = CachedSceneObject;
        }
    }
}
