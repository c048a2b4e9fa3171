namespace Zorvik.Game;

/// <summary>The mix: how loud each role plays, as a source volume, from its level in decibels below full.</summary>
/// <remarks>
/// Set by ear against each clip's loudest 400 ms (K-weighted): a delivery well under a won level, a reward
/// above a delivery, the music a good way under the deliveries and under the tutorial's quiet refusal.
/// </remarks>
public static class SoundLevels
{
    static float Decibels(SoundRole role) => role switch
    {
        SoundRole.Tick => -6f,
        SoundRole.Play => -5f,
        SoundRole.Alert => -4f,
        SoundRole.Highlight => -2f,
        SoundRole.Celebration => 0f,
        SoundRole.Music => -7f,
        _ => throw new ArgumentOutOfRangeException(nameof(role)),
    };

    /// <summary>The source volume of a role, 0 to 1.</summary>
    public static float Volume(SoundRole role) => MathF.Pow(10f, Decibels(role) / 20f);
}
