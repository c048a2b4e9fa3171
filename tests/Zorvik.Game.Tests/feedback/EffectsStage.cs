using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>The effects as the game builds them, with the camera, the sounds and a key row in the top left corner to fly to.</summary>
public sealed class EffectsStage
{
    public static readonly Vector3 BoxRow = new(0, 0, 8);

    public EffectsStage(Runtime runtime)
    {
        Runtime = runtime;
        new GameObject("GameMaster").AddComponent<GameMaster>();
        Sounds = AudioManager.Create(SoundBank.Default);
        var rig = new GameObject("Camera Rig");
        rig.Transform.Position = new Vector3(0, 26, -13);
        rig.Transform.LookAt(new Vector3(0, 0, 1.5f));
        Camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        Camera.Transform.SetParent(rig.Transform, false);
        KeyRow = KeyRowCanvas();
        Particles = EffectsRig.Create(Camera.Transform, BoxRow, Vector3.Zero);
    }

    public Runtime Runtime { get; }
    public AudioManager Sounds { get; }
    public Camera Camera { get; }
    public RectTransform KeyRow { get; }
    public ParticleManager Particles { get; }

    /// <summary>When each start of the sound slot's clip was, in scaled seconds since the start.</summary>
    public List<double> TimesPlayed(AudioObject slot) =>
        [.. ((HeadlessAudioBackend)Runtime.Audio.Backend).Played.Where(p => p.Clip == slot.ASourceGet().Clip).Select(p => p.At)];

    /// <summary>The praise graphics showing now.</summary>
    public List<GameObject> ShowingPraise() => [.. Particles.texts.Where(t => t.ActiveSelf)];

    RectTransform KeyRowCanvas()
    {
        var canvas = RectTransform.Create("Windows");
        canvas.GameObject.AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var windows = canvas.GameObject.AddComponent<WindowManager>();
        var row = RectTransform.Create("Keys", canvas);
        (row.AnchorMin, row.AnchorMax, row.AnchoredPosition, row.SizeDelta) = (new(0, 1), new(0, 1), new(200, -170), new(260, 90));
        row.GameObject.AddComponent<InGameKeyHolder>();
        windows.keysHolder = row.GameObject;
        return row;
    }
}
