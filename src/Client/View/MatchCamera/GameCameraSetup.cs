using Platform.Scene.Rigs;
using Velkas.Client.View.PlayerInput;

namespace Velkas.Client.View.MatchCamera;

/// <summary>The match's main camera with its two rigs, as a match scene carries them.</summary>
public static class GameCameraSetup
{
    /// <summary>Looking down from 50 to 60 degrees keeps the ground around the hero in view, never the horizon.</summary>
    public static readonly (float min, float max) topDownPitchRange = (50, 60);

    public static readonly (float min, float max) thirdPersonPitchRange = (-45, 45);

    /// <param name="order">Above any camera that the shell keeps behind the match.</param>
    public static GameCameraController Build(SceneObject parent, int order = 10)
    {
        var root = new SceneObject("Camera", parent);
        var controller = root.Add<GameCameraController>();
        var main = new SceneObject("MainCamera", root);
        controller.mainCamera = main.Add(new Camera { isMain = true, order = order, fieldOfView = 50, farDistance = 400 });
        main.Add<RigCamera>();
        (controller.thirdPersonCamera, controller.thirdPersonCameraOrbitalFollow, controller.thirdPersonCameraRotationComposer) =
            Rig(root, "ThirdPersonRig", thirdPersonPitchRange, GameCameraController.thirdPersonCameraDistance);
        (controller.topDownCamera, controller.topDownCameraOrbitalFollow, controller.topDownCameraRotationComposer) =
            Rig(root, "TopDownRig", topDownPitchRange, GameCameraController.topDownCameraDistance);
        controller.SetCurrentCamera(CameraMode.TopDown);
        controller.pitchAngle = 0;
        return controller;
    }

    /// <summary>Lets the look stick turn both rigs while the input routes it to the camera.</summary>
    public static void ConnectInput(GameCameraController controller, GameInput input)
    {
        foreach (CameraRig rig in (CameraRig[])[controller.thirdPersonCamera, controller.topDownCamera])
            (rig.sceneObject.Get<GameCameraInputController>() ?? rig.sceneObject.Add<GameCameraInputController>()).reader.gameInput = input;
    }

    static (CameraRig, OrbitalFollow, RotationComposer) Rig(
        SceneObject parent, string name, (float min, float max) pitch, float radius)
    {
        var holder = new SceneObject(name, parent);
        var rig = holder.Add<CameraRig>();
        var orbit = holder.Add(new OrbitalFollow { radius = radius });
        orbit.verticalAxis.SetRange(pitch.min, pitch.max);
        var composer = holder.Add<RotationComposer>();
        holder.Add<RigAxisInput>();
        return (rig, orbit, composer);
    }
}
