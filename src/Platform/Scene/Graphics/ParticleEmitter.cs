namespace Platform.Scene.Graphics;

/// <summary>
/// Puffs of one mesh that rise, spread, grow and fade from where the emitter stands. They live in world space, so a
/// moving emitter leaves a trail behind.
/// </summary>
public sealed class ParticleEmitter : Component
{
    readonly List<(MeshView view, Vector3 velocity, float age)> live = [];
    readonly Stack<MeshView> spare = new();
    readonly Random random = new(1);
    float owed;

    public Mesh? mesh;
    public Material material = Material.transparent;
    public Color color = Color.white;

    public float perSecond = 20;

    /// <summary>Seconds.</summary>
    public float lifetime = 1;

    public float startSize = 0.5f;
    public float endSize = 1.5f;

    /// <summary>Metres per second, before the random spread is added.</summary>
    public Vector3 velocity = Vector3.UnitY;

    public float spread = 0.5f;

    public bool isPlaying { get; private set; }

    internal int liveCount => live.Count;

    public void Play() => isPlaying = true;

    /// <summary>Emits no more; the puffs in the air live out their time.</summary>
    public void Stop() => (isPlaying, owed) = (false, 0);

    public void Clear()
    {
        foreach ((MeshView view, _, _) in live)
            Retire(view);
        live.Clear();
    }

    protected override void OnFrame()
    {
        float seconds = stage.time.delta;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            (MeshView view, Vector3 drift, float age) = live[i];
            age += seconds;
            if (age >= lifetime)
            {
                Retire(view);
                live.RemoveAt(i);
                continue;
            }

            float share = age / lifetime;
            view.sceneObject.localPosition += drift * seconds;
            view.sceneObject.localScale = Vector3.One * float.Lerp(startSize, endSize, share);
            view.tint = color.WithAlpha(color.a * (1 - share));
            live[i] = (view, drift, age);
        }

        if (!isPlaying || mesh == null)
            return;
        for (owed += perSecond * seconds; owed >= 1; owed--)
            Emit();
    }

    protected override void OnDeactivated() => Clear();

    void Emit()
    {
        MeshView view = spare.Count > 0 ? spare.Pop() : new SceneObject("Particle").Add(new MeshView { castsShadow = false });
        (view.mesh, view.material, view.tint) = (mesh, material, color);
        view.sceneObject.localPosition = sceneObject.position;
        view.sceneObject.localScale = Vector3.One * startSize;
        view.sceneObject.isActive = true;
        Vector3 scatter = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 2;
        live.Add((view, velocity + scatter * spread, 0));
    }

    void Retire(MeshView view)
    {
        if (view.isDestroyed)
            return;
        view.sceneObject.isActive = false;
        spare.Push(view);
    }

    protected override void OnDestroyed()
    {
        foreach ((MeshView view, _, _) in live)
            view.sceneObject.Destroy();
        foreach (MeshView view in spare)
            view.sceneObject.Destroy();
        live.Clear();
        spare.Clear();
    }
}
