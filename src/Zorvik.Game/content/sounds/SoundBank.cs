using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>Every clip of the game, synthesised once; the same seed builds the same sounds.</summary>
public sealed class SoundBank
{
    static readonly Lazy<SoundBank> standard = new(() => new SoundBank(new ClipSynth(44100)));

    /// <summary>The bank at CD quality, built on first use and shared by every scene.</summary>
    public static SoundBank Default => standard.Value;

    public SoundBank(ClipSynth synth)
    {
        Click = InterfaceSounds.Click(synth);
        Pop = PlayfieldSounds.Pop(synth);
        Chime = PlayfieldSounds.Chime(synth);
        Buzz = PlayfieldSounds.Buzz(synth);
        NoTick = PlayfieldSounds.NoTick(synth);
        BoxClose = PlayfieldSounds.BoxClose(synth);
        Whoosh = PlayfieldSounds.Whoosh(synth);
        FuseSparkle = BombSounds.FuseSparkle(synth);
        Explosion = BombSounds.Explosion(synth);
        Coins = RewardSounds.Coins(synth);
        PowerUp = RewardSounds.PowerUp(synth);
        BonusJingle = RewardSounds.BonusJingle(synth);
        Fanfare = LevelSounds.Fanfare(synth);
        FailureSting = LevelSounds.FailureSting(synth);
        Music = BackgroundMusic.Loop(synth);
    }

    public AudioClip Click { get; }
    public AudioClip Pop { get; }
    public AudioClip Chime { get; }
    public AudioClip Buzz { get; }
    public AudioClip NoTick { get; }
    public AudioClip BoxClose { get; }
    public AudioClip Whoosh { get; }
    public AudioClip FuseSparkle { get; }
    public AudioClip Explosion { get; }
    public AudioClip Coins { get; }
    public AudioClip PowerUp { get; }
    public AudioClip BonusJingle { get; }
    public AudioClip Fanfare { get; }
    public AudioClip FailureSting { get; }

    /// <summary>The background tune; it repeats without a seam.</summary>
    public AudioClip Music { get; }

    /// <summary>The clips in one list, the music last.</summary>
    public IReadOnlyList<AudioClip> All =>
        [Click, Pop, Chime, Buzz, NoTick, BoxClose, Whoosh, FuseSparkle, Explosion, Coins, PowerUp, BonusJingle, Fanfare, FailureSting, Music];
}
