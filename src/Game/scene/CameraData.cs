using Engine;

namespace Korvel.Scenes;

/// <summary>The camera rig behind and above the runner, with the camera as its first child.</summary>
public static class CameraData
{
    static readonly Vector3 Offset = new(0f, 12f, -16.8f);
    static readonly Vector3 Tilt = new(30f, 0f, 0f);

    public static CameraFollow Build(Transform runner)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = runner.Position + Offset;
        rig.Transform.EulerAnglesWorld = Tilt;
        new SceneObject("Main Camera", rig.Transform).Add(new Camera { FieldOfView = 50f });
        return rig.Add(new CameraFollow { target = runner, positionOffset = Offset, tiltAngle = Tilt, smoothSpeed = 8f });
    }
}
