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

    /// <summary>Every slot, the music last; each slot's object is named after its field.</summary>
    public IReadOnlyList<AudioObject> Slots => slots;

    readonly List<AudioObject> slots = [];

    /// <summary>
    /// The manager's scene object with one child a slot, each holding its clip at its role's level from the
    /// mix's table; the music loops and starts by itself.
    /// </summary>
    public static AudioManager Create(SoundBank sounds)
    {
        var manager = new GameObject(nameof(AudioManager)).AddComponent<AudioManager>();
        manager.buttonSFX = manager.Slot(nameof(buttonSFX), sounds.Click, SoundRole.Tick);
        manager.instantitateSFX = manager.Slot(nameof(instantitateSFX), sounds.Pop, SoundRole.Play);
        manager.boxCompleteSFX = manager.Slot(nameof(boxCompleteSFX), sounds.BoxClose, SoundRole.Highlight);
        manager.bombSparkleSFX = manager.Slot(nameof(bombSparkleSFX), sounds.FuseSparkle, SoundRole.Play);
        manager.bombExplodeSFX = manager.Slot(nameof(bombExplodeSFX), sounds.Explosion, SoundRole.Highlight);
        manager.completeSFX = manager.Slot(nameof(completeSFX), sounds.Fanfare, SoundRole.Celebration);
        manager.wrongSFX = manager.Slot(nameof(wrongSFX), sounds.Buzz, SoundRole.Alert);
        manager.correctSFX = manager.Slot(nameof(correctSFX), sounds.Chime, SoundRole.Play);
        manager.failedSFX = manager.Slot(nameof(failedSFX), sounds.FailureSting, SoundRole.Highlight);
        manager.magnetSFX = manager.Slot(nameof(magnetSFX), sounds.PowerUp, SoundRole.Highlight);
        manager.moneySFX = manager.Slot(nameof(moneySFX), sounds.Coins, SoundRole.Highlight);
        manager.bonusTimeSFX = manager.Slot(nameof(bonusTimeSFX), sounds.BonusJingle, SoundRole.Celebration);
        manager.wooshSFX = manager.Slot(nameof(wooshSFX), sounds.Whoosh, SoundRole.Play);
        manager.noTickSFX = manager.Slot(nameof(noTickSFX), sounds.NoTick, SoundRole.Alert);
        manager.bgm = manager.Slot(nameof(bgm), sounds.Music, SoundRole.Music);
        return manager;
    }

    AudioObject Slot(string name, AudioClip clip, SoundRole role)
    {
        bool music = role == SoundRole.Music;
        var slot = new GameObject(name);
        slot.Transform.SetParent(Transform);
        var source = slot.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = music;
        source.Volume = SoundLevels.Volume(role);
        var sound = slot.AddComponent<AudioObject>();
        sound.startAtBegining = music;
        slots.Add(sound);
        return sound;
    }
}
