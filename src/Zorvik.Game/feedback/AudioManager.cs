/*
 * Builds and holds the game's sound slots, each a child object pairing an audio source with an
 * AudioObject that plays it. Create makes the manager and fills the slots from a SoundBank, while
 * Awake registers the component so that other code can reach it through _Instance. Playing, and
 * the check of the player's sound setting, happen in AudioObject.
 */
using Zorvik.Engine.Audio;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The registry of the game's sound slots; callers pick a slot and play it.</summary>
public sealed class AudioManager : Component
{
    /// <summary>
    /// Nullable, so callers must allow for no manager being registered.
    /// </summary>
    public static AudioManager? _Instance => SingleInstance.Get<AudioManager>();

    /// <summary>
    /// The slots are declared non-null but hold null until Create assigns them, so a manager added
    /// to an object by hand has none to play.
    /// </summary>
    public AudioObject buttonSFX = null!;
    public AudioObject instantitateSFX = null!;
    public AudioObject boxCompleteSFX = null!;
    public AudioObject bombSparkleSFX = null!;
    public AudioObject bombExplodeSFX = null!;
    public AudioObject completeSFX = null!;
    public AudioObject wrongSFX = null!;
    public AudioObject correctSFX = null!;
    public AudioObject failedSFX = null!;
    public AudioObject magnetSFX = null!;
    public AudioObject moneySFX = null!;
    public AudioObject bonusTimeSFX = null!;
    public AudioObject wooshSFX = null!;

    /// <summary>The tutorial refusing a press on another object than its own.</summary>
    public AudioObject noTickSFX = null!;
    public AudioObject bgm = null!;

    protected override void Awake() => SingleInstance.Register(this);

    /// <summary>The manager's scene object with one child a slot, each holding its clip; the music loops and starts by itself.</summary>
    public static AudioManager Create(SoundBank sounds)
    {
        var manager = new GameObject(nameof(AudioManager)).AddComponent<AudioManager>();
        manager.buttonSFX = manager.Slot(nameof(buttonSFX), sounds.Click);
        manager.instantitateSFX = manager.Slot(nameof(instantitateSFX), sounds.Pop);
        manager.boxCompleteSFX = manager.Slot(nameof(boxCompleteSFX), sounds.BoxClose);
        manager.bombSparkleSFX = manager.Slot(nameof(bombSparkleSFX), sounds.FuseSparkle);
        manager.bombExplodeSFX = manager.Slot(nameof(bombExplodeSFX), sounds.Explosion);
        manager.completeSFX = manager.Slot(nameof(completeSFX), sounds.Fanfare);
        manager.wrongSFX = manager.Slot(nameof(wrongSFX), sounds.Buzz);
        manager.correctSFX = manager.Slot(nameof(correctSFX), sounds.Chime);
        manager.failedSFX = manager.Slot(nameof(failedSFX), sounds.FailureSting);
        manager.magnetSFX = manager.Slot(nameof(magnetSFX), sounds.PowerUp);
        manager.moneySFX = manager.Slot(nameof(moneySFX), sounds.Coins);
        manager.bonusTimeSFX = manager.Slot(nameof(bonusTimeSFX), sounds.BonusJingle);
        manager.wooshSFX = manager.Slot(nameof(wooshSFX), sounds.Whoosh);
        manager.noTickSFX = manager.Slot(nameof(noTickSFX), sounds.NoTick);
        manager.bgm = manager.Slot(nameof(bgm), sounds.Music, music: true);
        return manager;
    }

    /// <summary>
    /// Naming the child after its field lets AudioObject's missing-source error tell which slot is
    /// broken. The source must sit on the same object as the AudioObject, which finds it with
    /// GetComponent on first use.
    /// </summary>
    AudioObject Slot(string name, AudioClip clip, bool music = false)
    {
        var slot = new GameObject(name);
        slot.Transform.SetParent(Transform);
        var source = slot.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = music;
        var sound = slot.AddComponent<AudioObject>();
        // AudioObject.Start reads this flag and calls Play, which returns at once while sound is
        // off, so music skipped at that moment needs another Play call later.
        sound.startAtBegining = music;
        return sound;
    }
}
