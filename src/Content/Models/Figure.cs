using Platform.Scene.Animation;
using Velkas.Content.Meshes;

namespace Velkas.Content.Models;

/// <summary>One instance of a jointed model. It stands on y = 0 and faces +z. Only heroes have a hand and an aim solver.</summary>
public sealed record Figure(SceneObject root, Animator animator, SceneObject? hand, AimSolver? aim);

/// <summary>A tree of joints with their meshes, shared by all figures made from it.</summary>
public sealed class Model(AnimatorController controller, float scale = 1)
{
    public const string Body = "Body", Torso = "Torso", Head = "Head", Hand = "Hand";

    readonly List<(string name, string? parent, Vector3 at, Mesh? mesh)> joints = [];

    /// <summary>Parents come before their children. The position and the shape are in the parent's and the joint's space.</summary>
    public Model Joint(string name, string? parent, Vector3 at, Action<MeshBuilder>? shape = null)
    {
        joints.Add((name, parent, at, shape == null ? null : MeshOf(shape)));
        return this;
    }

    public Figure Build()
    {
        var root = new SceneObject("Model") { localScale = new Vector3(scale) };
        var animator = new Animator { controller = controller };
        var made = new Dictionary<string, SceneObject>();
        foreach (var (name, parent, at, mesh) in joints)
        {
            var joint = made[name] = new SceneObject(name, parent == null ? root : made[parent]) { localPosition = at };
            if (mesh != null)
                joint.Add(new MeshView { mesh = mesh });
            animator.pose.AddJoint(joint);
        }

        root.Add(animator).Settle();
        var hand = made.GetValueOrDefault(Hand);
        return new Figure(root, animator, hand, hand == null ? null : root.Add(new AimSolver { joint = made[Torso] }));
    }

    /// <summary>The whole model at rest, as one mesh.</summary>
    public Mesh Merge() => MeshOf(merged =>
    {
        var places = new Dictionary<string, Vector3>();
        foreach (var (name, parent, at, mesh) in joints)
        {
            places[name] = at + (parent == null ? default : places[parent]);
            if (mesh != null)
                merged.At(places[name], part => part.Append(mesh));
        }
    });

    public static Mesh MeshOf(Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        return builder.Build();
    }
}
