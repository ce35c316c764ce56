namespace Velkas.Client.App.Story.View;

/// <summary>The marker that travels over the map, with the dust it raises.</summary>
public sealed class StorySquadMovingView : ZorvBehaviour
{
    public ParticleEmitter[] particles = [];

    public void Init()
    {
        foreach (ParticleEmitter emitter in particles)
            emitter.Play();
    }

    public void ResetObject()
    {
        foreach (ParticleEmitter emitter in particles)
        {
            emitter.Stop();
            emitter.Clear();
        }
    }
}
