namespace Zorvik.Game;

/// <summary>What a sound is for in the mix, which sets how loud it plays.</summary>
public enum SoundRole
{
    /// <summary>The interface's own clicks: heard, never noticed.</summary>
    Tick,

    /// <summary>The run of play: objects leaving the pipe, deliveries, boxes arriving, the fuse.</summary>
    Play,

    /// <summary>"Not that": it must come through the music.</summary>
    Alert,

    /// <summary>Getting something, or something big happening: coins, a full box, a power-up, the blast, a lost level.</summary>
    Highlight,

    /// <summary>A level won, a bonus begun: the loudest.</summary>
    Celebration,

    /// <summary>The background tune, under everything.</summary>
    Music,
}
