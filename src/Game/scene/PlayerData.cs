using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The runner: tagged "Player" on a kinematic body, its first hand out and its second hidden until the add-hand
/// gate, and the spot on its back where the carried stack rides. It starts running at the level start.
/// </summary>
public static class PlayerData
{
    static readonly Color Shirt = Color.Rgb(240, 120, 60);
    static readonly Color Skin = Color.Rgb(250, 210, 170);
    static readonly Color Glove = Color.Rgb(90, 90, 110);

    public static PlayerController Build()
    {
        var runner = new SceneObject("Player") { Tag = Tags.Player };
        runner.Add(new Rigidbody());
        runner.Add(new CapsuleCollider { Center = new Vector3(0f, 1f, 0f), Radius = 0.45f, Height = 2f });
        var controller = runner.Add(new PlayerController { sensitivity = 0.4f, turnSmoothTime = 0.08f, clampValue = 2.4f });

        var listener = runner.Add(new EventChannelListener { Channel = ServicesData.LevelStartEvent });
        listener.Response.AddListener(controller.OnTapToPlay);

        ScenePart.Make("Body", runner.Transform, PrimitiveShape.Capsule, new(0f, 0.9f, 0f), new(0.7f, 0.9f, 0.7f), Shirt);
        ScenePart.Make("Head", runner.Transform, PrimitiveShape.Sphere, new(0f, 2.1f, 0f), new(0.6f, 0.6f, 0.6f), Skin);

        // The add-hand gate slides the first hand aside and grows the second in beside it.
        Hand("Hand", runner.Transform, new Vector3(0f, 1.3f, 0.5f));
        var second = Hand("Hand 2", runner.Transform, new Vector3(-0.9f, 1.3f, 0.5f));
        second.Transform.LocalScale = Vector3.Zero;
        second.Hide();

        var stack = new SceneObject("PaperStack", runner.Transform);
        stack.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.55f);
        stack.Transform.ChildCapacity = ItemRoom.Sheets;
        stack.Add(new ItemLayout { Spacing = new Vector3(0f, 0.035f, 0f) });
        stack.Add(new PaperStack { Papers = new(ItemRoom.Sheets) });
        return controller;
    }

    static SceneObject Hand(string name, Transform runner, Vector3 at)
    {
        var hand = new SceneObject(name, runner);
        hand.Transform.LocalPosition = at;
        ScenePart.Make("Fist", hand.Transform, PrimitiveShape.Box, Vector3.Zero, new(0.25f, 0.25f, 0.3f), Glove);
        new SceneObject("AxeSocket", hand.Transform).Transform.LocalPosition = new Vector3(0f, 0.15f, 0.1f);
        return hand;
    }
}
