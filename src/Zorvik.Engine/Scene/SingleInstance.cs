namespace Zorvik.Engine.Scene;

/// <summary>Registration of a manager as the one instance of its class in its runtime.</summary>
public static class SingleInstance
{
    static class Of<T> where T : Component
    {
        public static readonly PerRuntime<T?> Instance = new(null);
    }

    /// <summary>The instance of the class registered in the current runtime; null before one registers.</summary>
    public static T? Get<T>() where T : Component => Of<T>.Instance.Value;

    /// <summary>
    /// Registers the candidate in its runtime when no live instance is registered there and returns true; with
    /// <paramref name="persistent"/> its object survives scene loads. Otherwise destroys the candidate's object
    /// and returns false.
    /// </summary>
    public static bool Register<T>(T candidate, bool persistent = false) where T : Component
    {
        var runtime = candidate.Runtime;
        var instance = Of<T>.Instance[runtime];
        if (instance.IsAlive() && !ReferenceEquals(instance, candidate))
        {
            GameObject.Destroy(candidate.GameObject);
            return false;
        }
        Of<T>.Instance[runtime] = candidate;
        if (persistent) GameObject.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }
}
