using System.Collections;
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The game's effects, named by the callers. So far the floating text, the praise graphics, the bonus sparks,
/// the juice banner, the box bursts and the burst of a picked key (its flight to the key row is still to come).
/// </summary>
public sealed class ParticleManager : Component
{
    public static ParticleManager? _Instance;
    public ParticleSystem? boxCompleteParticle;
    public ParticleSystem? moneyParticle;
    public ParticleSystem? sparkParticle;
    public ParticleSystem? keyParticle;
    public GameObject? textHolder;
    public Label? textParticle;
    public List<GameObject> texts = [];
    public List<GameObject> chinaTexts = [];
    public List<GameObject> juicyMixGraphics = [];

    const float praiseSeconds = 5f;
    Routine? praise;

    protected override void Awake()
    {
        SingleInstance.Register(ref _Instance, this);
        if (IsChinese) texts = chinaTexts;
    }

    public void PlayBoxCompleteParticle() => boxCompleteParticle?.Play();

    public void PlayMoneyParticle() => moneyParticle?.Play();

    /// <summary>The burst where a key was picked up.</summary>
    public void KeyParticlePlay(Vector3 _pos)
    {
        AudioManager._Instance?.bonusTimeSFX.Play();
        if (keyParticle is null) return;
        keyParticle.Transform.Position = _pos;
        keyParticle.Play();
    }

    public void PlaySparkParticle(bool _play)
    {
        if (sparkParticle is null) return;
        if (_play) sparkParticle.Play();
        else sparkParticle.Stop();
    }

    /// <summary>The floating text in the middle of the screen; it hides itself.</summary>
    public void TextParticleShow(string _txt)
    {
        if (textParticle is not null) textParticle.Text = _txt;
        textHolder.Show(true);
    }

    /// <summary>A random praise graphic, unless one is showing.</summary>
    public void TextParticleShow()
    {
        if (texts.Count == 0 || texts.Exists(static t => t.IsAlive() && t.ActiveSelf)) return;
        StopRoutine(praise);
        praise = StartRoutine(Praise(texts[Runtime.Random.Range(0, texts.Count - 1)]));
    }

    public void JuicyMixShow()
    {
        int index = IsChinese ? 1 : 0;
        if (index < juicyMixGraphics.Count) juicyMixGraphics[index].Show(true);
    }

    static bool IsChinese => LocalizationTable.Instance.CurrentLanguage == Languages.SimplifiedChinese;

    static IEnumerator Praise(GameObject graphic)
    {
        graphic.SetActive(true);
        yield return Wait.Seconds(praiseSeconds);
        graphic.SetActive(false);
    }
}
