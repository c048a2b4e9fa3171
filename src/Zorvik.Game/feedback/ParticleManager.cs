using System.Collections;
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The game's effects, named by the callers: particle bursts, the floating text, the praise graphics, the
/// juice banner and the flight of a picked key into the key row.
/// </summary>
public sealed class ParticleManager : Component
{
    public static ParticleManager? _Instance => SingleInstance.Get<ParticleManager>();
    public ParticleSystem? bombParticle;
    public ParticleSystem? boxCompleteParticle;
    public ParticleSystem? moneyParticle;
    public ParticleSystem? handParticle;
    public ParticleSystem? sparkParticle;
    public ParticleSystem? moneyCamParticle;
    public ParticleSystem? keyParticle;
    public GameObject? keyParticlePrefab;
    public GameObject? textHolder;
    public Label? textParticle;
    public List<GameObject> texts = [];
    public List<GameObject> chinaTexts = [];
    public List<GameObject> juicyMixGraphics = [];

    /// <summary>How far in front of the main camera a flying key shows itself before it goes to the key row.</summary>
    public float keyShowDistance = 7f;

    /// <summary>Where a flying key shows itself when there is no camera to place it by.</summary>
    static readonly Vector3 keyShowPoint = new(0, 26, -7);

    const float praiseSeconds = 5f;
    const float keyRiseSeconds = 1f;
    const float keyHoldSeconds = 1.3f;
    const float keyLandSeconds = 1.2f;
    const float keyLandWait = 1.23f;

    /// <summary>The praise graphic shown last, until its time is up.</summary>
    GameObject? praised;
    Countdown praise;

    protected override void Awake()
    {
        SingleInstance.Register(this);
        if (IsChinese) texts = chinaTexts;
    }

    public void PlayBombParticle(Vector3 _pos) => PlayAt(bombParticle, _pos);

    public void PlayHandParticle(Vector3 _pos) => PlayAt(handParticle, _pos);

    public void PlayBoxCompleteParticle() => boxCompleteParticle?.Play();

    public void PlayMoneyParticle() => moneyParticle?.Play();

    public void PlayMoneyCamParticle() => moneyCamParticle?.Play();

    public void PlaySparkParticle(bool _play)
    {
        if (sparkParticle is null) return;
        if (_play) sparkParticle.Play();
        else sparkParticle.Stop();
    }

    /// <summary>The floating text in the middle of the screen; it hides itself. A text shown over another pops afresh.</summary>
    public void TextParticleShow(string _txt)
    {
        if (textParticle is not null) textParticle.Text = _txt;
        textHolder.Show(false);
        textHolder.Show(true);
    }

    /// <summary>A random praise graphic, unless one is showing.</summary>
    public void TextParticleShow()
    {
        if (texts.Count == 0 || texts.Exists(static t => t.IsAlive() && t.ActiveSelf)) return;
        praised = texts[Runtime.Random.Range(0, texts.Count - 1)];
        praised.SetActive(true);
        praise.Start(Time, praiseSeconds);
    }

    protected override void Update()
    {
        if (praise.Ends(Time)) praised?.SetActive(false);
    }

    public void JuicyMixShow()
    {
        int index = IsChinese ? 1 : 0;
        if (index < juicyMixGraphics.Count) juicyMixGraphics[index].Show(true);
    }

    /// <summary>A burst where the key was picked up, then the key itself flies to the key row; several may fly at once.</summary>
    public void KeyParticlePlay(Vector3 _pos) => StartRoutine(KeyFlight(_pos));

    static bool IsChinese => LocalizationTable.Instance.CurrentLanguage == Languages.SimplifiedChinese;

    static void PlayAt(ParticleSystem? system, Vector3 position)
    {
        if (system is null) return;
        system.Transform.Position = position;
        system.Play();
    }

    IEnumerator KeyFlight(Vector3 from)
    {
        AudioManager._Instance?.bonusTimeSFX.Play();
        PlayAt(keyParticle, from);
        if (keyParticlePrefab is null) yield break;
        var key = GameObject.Instantiate(keyParticlePrefab, from, keyParticlePrefab.Transform.LocalRotation);
        var showPoint = ShowPoint();
        key.Transform.TweenPosition(showPoint, keyRiseSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(keyHoldSeconds);
        key.Transform.TweenPosition(KeyRowPoint(showPoint), keyLandSeconds).SetEase(Ease.InBack);
        key.Transform.TweenLocalScale(Vector3.Zero, keyLandSeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(keyLandWait);
        GameObject.Destroy(key);
        WindowManager._Instance?.keyRow?.SetKeys();
        AudioManager._Instance?.instantitateSFX.Play();
    }

    Vector3 ShowPoint() =>
        Camera.Main is { } camera
            ? camera.Transform.Position + camera.Transform.Forward * keyShowDistance
            : keyShowPoint;

    /// <summary>
    /// The key row is drawn on the screen, so the key aims at the point that shows at the row's place,
    /// as far from the camera as the key is; without a camera, at the row's own position.
    /// </summary>
    Vector3 KeyRowPoint(Vector3 showPoint)
    {
        var row = WindowManager._Instance?.keysHolder;
        if (row is null) return showPoint;
        if (row.Transform is not RectTransform rect || Camera.Main is not { } camera) return row.Transform.Position;
        var ray = camera.ScreenPointToRay(rect.ScreenRect.Center);
        float depth = Vector3.Dot(showPoint - ray.Origin, camera.Transform.Forward);
        float along = depth / MathF.Max(Vector3.Dot(ray.Direction, camera.Transform.Forward), 1e-3f);
        return ray.Origin + ray.Direction * along;
    }
}
