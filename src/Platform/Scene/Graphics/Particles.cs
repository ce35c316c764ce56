namespace Platform.Scene.Graphics;

/// <summary>
/// Short-lived copies of one mesh thrown out from the object: sparks, dust, a burst of coins. Each activation plays the
/// effect anew. Particles move in the object's space, so they travel with it.
/// </summary>
public sealed class Particles : Component
{
    struct Particle
    {
        public Vector3 position, velocity;
        public float age, lifetime, spin;
    }

    readonly List<Particle> living = [];
    readonly List<SceneObject> pieces = [];
    readonly Random random = new();
    float emitted, playedFor;

    public Mesh? mesh;
    public Material material = Material.additive;

    /// <summary>Thrown out at once when the effect plays.</summary>
    public int burst = 12;

    /// <summary>Per second, for <see cref="duration"/> seconds, or for as long as it plays when that is 0.</summary>
    public float rate;

    public float duration;

    /// <summary>Seconds, and the share by which each particle's differs.</summary>
    public float lifetime = 0.5f, lifetimeSpread = 0.3f;

    /// <summary>Metres per second, and its share of spread.</summary>
    public float speed = 4, speedSpread = 0.5f;

    /// <summary>The middle of the cone that particles leave in, and the cone's half angle in degrees.</summary>
    public Vector3 direction = Vector3.UnitY;

    public float spreadAngle = 180;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float startRadius;

    public Vector3 gravity;

    /// <summary>The share of speed lost per second.</summary>
    public float drag;

    public float startSize = 0.2f, endSize;

    /// <summary>Degrees per second, either way.</summary>
    public float spinSpeed;

    public Color startColor = Color.white, endColor = Color.white.WithAlpha(0);

    /// <summary>Whether each activation plays the effect; otherwise only <see cref="Play"/> does.</summary>
    public bool playsWhenActivated = true;

    public bool isEmitting { get; private set; }

    public void Play()
    {
        (isEmitting, emitted, playedFor) = (true, 0, 0);
        for (int i = 0; i < burst; i++)
            Emit();
    }

    /// <summary>Ends the emission; with <paramref name="clear"/> the particles in flight vanish too.</summary>
    public void Stop(bool clear = true)
    {
        isEmitting = false;
        if (!clear)
            return;
        living.Clear();
        ShowPieces();
    }

    protected override void OnActivated()
    {
        if (playsWhenActivated)
            Play();
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnFrame()
    {
        float delta = stage.time.delta;
        if (isEmitting)
        {
            playedFor += delta;
            if (rate <= 0 || (duration > 0 && playedFor >= duration))
                isEmitting = false;
            else
            {
                for (emitted += rate * delta; emitted >= 1; emitted--)
                    Emit();
            }
        }

        float slowing = MathF.Max(0, 1 - drag * delta);
        for (int i = living.Count - 1; i >= 0; i--)
        {
            Particle particle = living[i];
            particle.age += delta;
            if (particle.age >= particle.lifetime)
            {
                living.RemoveAt(i);
                continue;
            }

            particle.velocity = (particle.velocity + gravity * delta) * slowing;
            particle.position += particle.velocity * delta;
            living[i] = particle;
        }

        ShowPieces();
    }

    void Emit()
    {
        float Spread(float share) => 1 + share * (2 * random.NextSingle() - 1);
        Vector3 heading = RandomInCone();
        living.Add(new Particle
        {
            position = startRadius * RandomInCone(180),
            velocity = heading * speed * Spread(speedSpread),
            lifetime = MathF.Max(0.01f, lifetime * Spread(lifetimeSpread)),
            spin = spinSpeed * (2 * random.NextSingle() - 1),
        });
    }

    Vector3 RandomInCone(float? halfAngle = null)
    {
        float cosine = MathF.Cos(float.DegreesToRadians(halfAngle ?? spreadAngle));
        float z = cosine + (1 - cosine) * random.NextSingle();
        float around = MathF.Tau * random.NextSingle();
        float ring = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        Vector3 local = new(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
        Vector3 axis = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitY;
        return Vector3.Transform(local, Between(Vector3.UnitZ, axis));
    }

    static Quaternion Between(Vector3 from, Vector3 to)
    {
        Vector3 axis = Vector3.Cross(from, to);
        float dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-8f)
            return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1, 1)));
    }

    void ShowPieces()
    {
        while (pieces.Count < living.Count)
        {
            var piece = new SceneObject("Particle", sceneObject);
            piece.Add(new MeshView { mesh = mesh, material = material, castsShadow = false });
            pieces.Add(piece);
        }

        for (int i = 0; i < pieces.Count; i++)
        {
            SceneObject piece = pieces[i];
            if (i >= living.Count)
            {
                piece.isActive = false;
                continue;
            }

            Particle particle = living[i];
            float share = particle.age / particle.lifetime;
            piece.isActive = true;
            piece.localPosition = particle.position;
            piece.localScale = new Vector3(float.Lerp(startSize, endSize, share));
            piece.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(particle.spin * particle.age));
            piece.Get<MeshView>()!.tint = Color.Lerp(startColor, endColor, share);
        }
    }
}
