using System.Numerics;

namespace Platform.Scene.Animation;

/// <summary>How far each joint is turned and moved from its rest. Joints that the model lacks are ignored.</summary>
public sealed class Pose
{
    sealed class Joint(SceneObject target)
    {
        public readonly SceneObject target = target;
        public readonly Vector3 rest = target.localPosition;
        public Vector3 turn, shift, shownTurn, shownShift;
    }

    readonly Dictionary<string, Joint> joints = [];

    public void AddJoint(SceneObject joint) => joints.Add(joint.name, new Joint(joint));

    /// <summary>Adds degrees to a joint's turn.</summary>
    public void Turn(string joint, float pitch, float yaw = 0, float roll = 0) =>
        joints.GetValueOrDefault(joint)?.turn += new Vector3(pitch, yaw, roll);

    public void Shift(string joint, float up, float forward = 0) =>
        joints.GetValueOrDefault(joint)?.shift += new Vector3(0, up, forward);

    /// <summary>Moves the joints a share of the way to this pose, then clears it for the next frame.</summary>
    internal void Show(float blend)
    {
        foreach (var joint in joints.Values)
        {
            // Whole turns look the same, so a spin that ends must not unwind.
            joint.turn.Y = joint.shownTurn.Y + MathF.IEEERemainder(joint.turn.Y - joint.shownTurn.Y, 360);
            joint.shownTurn = Vector3.Lerp(joint.shownTurn, joint.turn, blend);
            joint.shownShift = Vector3.Lerp(joint.shownShift, joint.shift, blend);
            var radians = Vector3.DegreesToRadians(joint.shownTurn);
            joint.target.localRotation = Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
            joint.target.localPosition = joint.rest + joint.shownShift;
            joint.turn = joint.shift = default;
        }
    }
}
