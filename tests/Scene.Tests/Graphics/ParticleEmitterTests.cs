/*
 * Counts a ParticleEmitter's live puffs over frames of a thirtieth of a second.
 */
using Platform.Scene;
using Platform.Scene.Graphics;

namespace Scene.Tests.Graphics;

public sealed class ParticleEmitterTests : StageTest
{
    [Fact]
    public void Puffs_come_while_playing_live_out_their_time_after_a_stop_and_go_at_once_on_a_clear()
    {
        ParticleEmitter emitter = new SceneObject("Dust").Add(new ParticleEmitter { mesh = Mesh.quad, perSecond = 30, lifetime = 0.5f });
        Step(10);
        Assert.Equal(0, emitter.liveCount);

        emitter.Play();
        // At 30 per second each frame adds about one, and none has yet reached its lifetime of 15
        // frames; the 20 frames after Stop outlast them all.
        Step(10);
        int playing = emitter.liveCount;
        Assert.InRange(playing, 8, 16);

        emitter.Stop();
        Step(20);
        Assert.Equal(0, emitter.liveCount);

        emitter.Play();
        Step(6);
        emitter.Stop();
        emitter.Clear();
        Assert.Equal(0, emitter.liveCount);
        Assert.Empty(errors);
    }
}
