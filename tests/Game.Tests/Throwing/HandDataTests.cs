using Engine;
using Korvel.Scenes;
using Korvel.Tests.Player;

namespace Korvel.Tests.Throwing;

/// <summary>The hands as the scene data fits them with the arm their throw swings.</summary>
public class HandDataTests
{
    static readonly Vector3 SocketAt = new(0f, 0.15f, 0.1f);

    [Theory]
    [InlineData(1f)]
    // The hidden second hand waits at scale zero until the add-hand gate grows it in.
    [InlineData(0f)]
    public void Fitting_the_arm_keeps_the_socket_where_the_hand_had_it_and_at_full_size(float startScale)
    {
        Transform hand = null!;
        Thrower thrower = null!;
        new ThrowingRig(r =>
        {
            var obj = new SceneObject("Hand 2", r.Runner.CachedTransform);
            hand = obj.Transform;
            hand.LocalPosition = new Vector3(-0.9f, 1.3f, 0.5f);
            new SceneObject("AxeSocket", hand).Transform.LocalPosition = SocketAt;
            hand.LocalScale = new Vector3(startScale);
            thrower = HandData.Equip(hand);
        });
        hand.LocalScale = Vector3.One;

        var socket = thrower.axeSpawnPosition;
        Approx.Near(Vector3.One, socket.LossyScale);
        Approx.Near(hand.TransformPoint(SocketAt), socket.Position);
    }
}
