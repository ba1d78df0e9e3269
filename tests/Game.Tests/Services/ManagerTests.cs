/*
 * Checks the Manager locator: when a scene load sets Manager.Instance, and which components its
 * service properties find. The scenes are built by hand, with a probe whose creation hook records
 * the locator it sees. The runtime is shared static state, so the constructor resets it before
 * each test.
 */
using Engine;

namespace Korvel.Tests.Services;

public class ManagerTests
{
    public ManagerTests() => Runtime.Reset();

    sealed class LocatorProbe : Component
    {
        public static readonly List<Manager> Seen = new();

        protected override void OnCreated() => Seen.Add(Manager.Instance);
    }

    [Fact]
    public void Each_load_publishes_its_new_locator_before_the_other_creation_hooks()
    {
        LocatorProbe.Seen.Clear();
        var made = new List<Manager>();
        var runtime = Runtime.Current;
        runtime.RegisterScene(0, () =>
        {
            // The probe is added before the Manager, so in plain order of creation its hook would
            // see no locator, or that of the previous load.
            new SceneObject("Probe").Add(new LocatorProbe());
            made.Add(new SceneObject("Manager").Add(new Manager()));
        });
        Application.TargetFrameRate = 30;
        runtime.LoadScene(0);
        Assert.Equal(60, Application.TargetFrameRate);
        // Set back to 30, so that the second load has to set 60 itself.
        Application.TargetFrameRate = 30;
        runtime.LoadScene(0);
        Assert.Equal(60, Application.TargetFrameRate);
        // Compared in order: the first probe saw the first Manager, the second probe the second.
        Assert.Equal(made, LocatorProbe.Seen);
        Assert.Same(made[1], Manager.Instance);
    }

    [Fact]
    public void Finds_the_first_active_service_depth_first_from_its_own_object()
    {
        Manager manager = null!;
        GameManager first = null!;
        Runtime.Current.BuildScene(() =>
        {
            var root = new SceneObject("Manager");
            manager = root.Add(new Manager());
            // The search goes Manager, A, Hidden, Deep, B. Hidden is inactive and skipped, and
            // Deep comes before B although B is nearer the root. The audio manager lies outside
            // this tree, so it is not found.
            var a = new SceneObject("A", root.Transform);
            var hidden = new SceneObject("Hidden", a.Transform);
            hidden.Hide();
            hidden.Add(new LevelManager());
            first = new SceneObject("Deep", a.Transform).Add(new GameManager());
            new SceneObject("B", root.Transform).Add(new GameManager());
            new SceneObject("Elsewhere").Add(new AudioManager());
        });
        Assert.Same(first, manager.GameManager);
        Assert.Null(manager.LevelManager);
        Assert.Null(manager.AudioManager);
        Assert.Null(manager.UIManager);
    }
}
