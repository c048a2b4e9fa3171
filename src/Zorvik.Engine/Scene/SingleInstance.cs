namespace Zorvik.Engine.Scene;

/// <summary>Registration of a manager as the one instance of its class.</summary>
public static class SingleInstance
{
    /// <summary>
    /// Registers the candidate when no live instance is registered and returns true; with <paramref name="persistent"/>
    /// its object survives scene loads. Otherwise destroys the candidate's object and returns false.
    /// </summary>
    public static bool Register<T>(ref T? instance, T candidate, bool persistent = false) where T : Component
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, candidate))
        {
            GameObject.Destroy(candidate.GameObject);
            return false;
        }
        instance = candidate;
        if (persistent) GameObject.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }
}
