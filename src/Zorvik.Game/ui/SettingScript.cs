using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The settings in the pause panel: vibration and sound switches, home, reset with the player's A/B case, and
/// the developer buttons of a test build. The switches do not save; closing the pause panel does.
/// </summary>
public sealed class SettingScript : Component
{
    public Color onColor = Color.FromHex("#34B857");
    public Color offColor = Color.FromHex("#C5CCD6");
    public Image? toggleBG;
    public RectTransform? toggleRect;
    public Image? sfxToggleBG;
    public RectTransform? sfxToggleRect;
    public Label? resetTxt;
    public GameObject? cheat;

    /// <summary>The vibration switch's band: a computer's vibrator is a gamepad's rumble, so it shows while one is connected.</summary>
    public GameObject? vibrationRow;

    /// <summary>The sound switch's band, and where it stands when the vibration band is hidden.</summary>
    public RectTransform? soundRow;
    public Vector2 soundRowAlone;
    Vector2? soundRowBeside;

    /// <summary>The sound row's speaker, which shows whether sound is on.</summary>
    public Image? sfxIcon;

    /// <summary>How far the knob sits from the track's middle: right when on, left when off.</summary>
    public const float KnobTravel = 26;

    /// <summary>Money the developer button gives.</summary>
    public const int DeveloperMoney = 5000;

    const float knobSeconds = 0.5f;

    /// <summary>Redraws both switches as stored; changes nothing.</summary>
    protected override void OnEnable()
    {
        ShowVibration();
        SetVibrate(false);
        SetSFX(false);
        cheat.Show(ABTest_Script._Instance is { isInTest: true });
        ShowCaseName(ABTest_Script._Instance?.caseName ?? "");
    }

    /// <summary>The case name comes from the tuning document, so the caption is plain text, never markup.</summary>
    void ShowCaseName(string caseName)
    {
        if (resetTxt is null) return;
        resetTxt.RichText = false;
        resetTxt.Text = "Reset\nCase: " + caseName;
    }

    /// <summary>A gamepad may be plugged in or out while the panel is open.</summary>
    protected override void Update() => ShowVibration();

    void ShowVibration()
    {
        bool connected = Platform.Gamepads.AnyConnected;
        if (vibrationRow is null || vibrationRow.ActiveSelf == connected) return;
        vibrationRow.SetActive(connected);
        if (soundRow is null) return;
        soundRowBeside ??= soundRow.AnchoredPosition;
        soundRow.AnchoredPosition = connected ? soundRowBeside.Value : soundRowAlone;
    }

    /// <summary>True flips vibration; false only redraws its switch.</summary>
    public void SetVibrate(bool toggle)
    {
        if (toggle) GameMaster.vibration = !GameMaster.vibration;
        DrawSwitch(toggleBG, toggleRect, GameMaster.vibration);
        ButtonSound();
    }

    /// <summary>
    /// True flips sound; false only redraws its switch. The listener follows at once, so switching off is
    /// silent. Switching on starts the music if it never started, as when the game was launched muted.
    /// </summary>
    public void SetSFX(bool toggle)
    {
        if (toggle) GameMaster.sfx = !GameMaster.sfx;
        Runtime.Audio.ListenerVolume = GameMaster.sfx ? 1 : 0;
        if (toggle && GameMaster.sfx) AudioManager._Instance?.bgm.PlayOnce();
        DrawSwitch(sfxToggleBG, sfxToggleRect, GameMaster.sfx);
        sfxIcon?.Sprite = GameMaster.sfx ? Icons.Speaker : Icons.SpeakerOff;
        ButtonSound();
    }

    /// <summary>Abandons the level for the start panel.</summary>
    public void GoToHomePage()
    {
        LevelController._Instance?.GoToMenu(true);
        WindowManager._Instance?.ClosePausePanel();
    }

    /// <summary>Deletes the progress and quits.</summary>
    public void Reset() => GameController._Instance?.ResetTheGame();

    public void Money() => GameController._Instance?.AddMoney(DeveloperMoney);

    public void AllKeys() => GameController._Instance?.KeyCheat();

    void DrawSwitch(Image? track, RectTransform? knob, bool on)
    {
        track?.Color = on ? onColor : offColor;
        if (knob is null) return;
        knob.KillTweens();
        knob.TweenAnchoredPosition(new Vector2(on ? KnobTravel : -KnobTravel, 0), knobSeconds).SetEase(Ease.OutSine);
    }

    static void ButtonSound() => AudioManager._Instance?.buttonSFX.Play();
}
