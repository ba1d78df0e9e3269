using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Scene;

public class MovedDuringCreationTests
{
    /// <summary>At its creation, sends its first child to the scene root, as an effect that must outlive its owner does.</summary>
    sealed class Detacher : Component
    {
        protected internal override void OnCreated() => Transform.GetChild(0).SetParent(null);
    }

    [Fact]
    public void A_child_sent_elsewhere_by_a_creation_hook_above_it_is_still_created_and_activated()
    {
        var runtime = Runtime.Reset();
        var template = SceneObject.Template("Owner");
        template.Add(new Detacher());
        new SceneObject("Effect", template.Transform).Add(new HookProbe { Label = "effect" });

        var copy = runtime.Instantiate(template);
        runtime.Step(Frame);

        Assert.Equal(0, copy.Transform.ChildCount);
        var effect = runtime.FindFirst<HookProbe>()!;
        Assert.True(effect.IsActiveAndEnabled);
        Assert.Equal(["effect.created", "effect.activated", "effect.first", "effect.frame"], effect.Journal);
    }
}
