using Platform.Scene.Animation;

namespace Velkas.Content.Entities;

/// <summary>Plays the particles of a named child of the model when a clip starts, such as the loot from an opened lid.</summary>
public sealed class BurstOnClip(string emitter) : IClipBehaviour
{
    public void OnClipEnter(Animator animator)
    {
        foreach (SceneObject child in animator.sceneObject.children)
        {
            if (child.name == emitter)
                child.Get<Particles>()?.Play();
        }
    }

    public void OnClipExit(Animator animator)
    {
    }
}
