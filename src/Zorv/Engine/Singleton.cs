namespace Zorv.Engine;

/// <summary>One service object per type, released in the reverse order of registration.</summary>
public static class Singleton
{
    static readonly OrderedDictionary<Type, IDisposable> instances = [];

    public static void RegisterInstance<T>(T instance) where T : class, IDisposable
    {
        if (!instances.TryAdd(typeof(T), instance))
            throw new InvalidOperationException($"{typeof(T).Name} already registered");
    }

    /// <summary>Removes the entry of <typeparamref name="T"/>, whichever object it holds.</summary>
    public static void UnregisterInstance<T>(T instance) where T : class, IDisposable => Remove<T>();

    public static void ReleaseInstance<T>(T instance) where T : class, IDisposable
    {
        if (Remove<T>())
            instance.Dispose();
    }

    public static T? Get<T>() where T : class, IDisposable => instances.TryGetValue(typeof(T), out var found) ? (T)found : null;

    public static bool Exists<T>() where T : class, IDisposable => instances.ContainsKey(typeof(T));

    /// <summary>An entry is removed before its disposal, so a service that unregisters itself logs a harmless warning.</summary>
    public static void ReleaseAll()
    {
        while (instances.Count > 0)
        {
            var (type, instance) = instances.GetAt(instances.Count - 1);
            instances.Remove(type);
            instance.Dispose();
        }
    }

    static bool Remove<T>()
    {
        var wasRegistered = instances.Remove(typeof(T));
        if (!wasRegistered)
            DebugUtils.LogWarning($"{typeof(T).Name} is not registered");
        return wasRegistered;
    }
}
