namespace Platform.Scene.Animation;

/// <summary>
/// Timed tweens placed at absolute times from the start, advanced by their owner. Each tween's start value is applied
/// when it is inserted, so that a late one holds its start until its turn. Stopping skips the completion callback.
/// </summary>
public sealed class TweenSequence
{
    readonly List<Tween> tweens = [];
    float elapsed;

    public bool isRunning { get; private set; } = true;

    /// <summary>The time of the last tween's end, in seconds.</summary>
    internal float duration { get; private set; }

    /// <summary>Runs once, when the last tween has ended.</summary>
    public Action? onComplete { get; set; }

    /// <param name="apply">Gets the eased progress, 0 at the start and 1 at the end; it may overshoot.</param>
    /// <param name="ease">From progress to eased progress; none is linear.</param>
    /// <param name="onStart">Runs once, in the frame that the tween starts.</param>
    public TweenSequence Insert(float at, float seconds, Action<float> apply, Func<float, float>? ease = null, Action? onStart = null)
    {
        var tween = new Tween(at, Math.Max(0, seconds), apply, ease ?? (t => t), onStart);
        tweens.Add(tween);
        duration = Math.Max(duration, tween.end);
        apply(tween.ease(0));
        return this;
    }

    public void Advance(float seconds)
    {
        if (!isRunning)
            return;
        elapsed += seconds;

        // A callback may stop the sequence: it then stays as it was left.
        foreach (var tween in tweens.ToArray())
        {
            if (!isRunning)
                return;
            if (elapsed < tween.start || tween.isDone)
                continue;
            if (!tween.isStarted)
            {
                tween.isStarted = true;
                tween.onStart?.Invoke();
                if (!isRunning)
                    return;
            }
            var progress = tween.seconds <= 0 ? 1 : Math.Min(1, (elapsed - tween.start) / tween.seconds);
            tween.apply(tween.ease(progress));
            tween.isDone = progress >= 1;
        }

        if (isRunning && elapsed >= duration && tweens.TrueForAll(tween => tween.isDone))
        {
            isRunning = false;
            onComplete?.Invoke();
        }
    }

    public void Stop() => isRunning = false;

    sealed class Tween(float start, float seconds, Action<float> apply, Func<float, float> ease, Action? onStart)
    {
        public readonly float start = start, seconds = seconds;
        public readonly Action<float> apply = apply;
        public readonly Func<float, float> ease = ease;
        public readonly Action? onStart = onStart;
        public bool isStarted, isDone;

        public float end => start + seconds;
    }
}
