using Platform.Scene.Rigs;
using Velkas.Client.View.PlayerInput;

namespace Velkas.Client.View.MatchCamera;

/// <summary>Turns its rig's orbit by the look stick while the match routes the stick to the camera.</summary>
public sealed class GameCameraInputController : Component
{
    public Reader reader = new();

    protected override void OnCreated()
    {
        RigAxisInput axes = sceneObject.Get<RigAxisInput>() ?? sceneObject.Add<RigAxisInput>();
        axes.reader = reader;
    }

    /// <summary>Degrees per second for each axis.</summary>
    public sealed class Reader : IRigAxisReader
    {
        public GameInput? gameInput;

        public float GetValue(RigAxis axis)
        {
            if (gameInput == null)
                return 0;
            Vector2 rotate = gameInput.inputCameraRotate;
            return (axis == RigAxis.Vertical ? rotate.Y : rotate.X) * GameInput.cameraRotateSpeed;
        }
    }
}
