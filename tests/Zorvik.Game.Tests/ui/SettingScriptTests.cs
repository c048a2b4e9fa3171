/*
 * Tests the pause panel's settings and buttons by opening it on a built stage, clicking with the
 * pointer and reading what changed. The switches write static flags on GameMaster, which the sound
 * output follows at once, while the save file gets them when the panel closes. A test that needs
 * certain flags sets them before the step that reads them: before the stage is built for a muted
 * launch, before the panel opens for the knobs.
 */
using System.Numerics;

namespace Zorvik.Game.Tests;

public sealed class SettingScriptTests : GameTest
{
    /// <summary>
    /// Raises isGameStarted directly and doesn't go through the start button, so what the start
    /// would do to the start panel hasn't happened.
    /// </summary>
    PanelStage Stage(bool testBuild = false)
    {
        GameMaster.level = 6;
        var stage = new PanelStage(Runtime, testBuild);
        stage.Frame();
        stage.Level.isGameStarted = true;
        return stage;
    }

    /// <summary>
    /// The rect without a prefix belongs to the vibration switch, the sfx one to sound.
    /// </summary>
    static Vector2 Knob(SettingScript settings, bool sound) => (sound ? settings.sfxToggleRect! : settings.toggleRect!).AnchoredPosition;

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void OpeningThePanelChangesNoSettingAndSlidesTheKnobsToTheStoredValues(bool vibration, bool sfx)
    {
        var stage = Stage();
        (GameMaster.vibration, GameMaster.sfx) = (vibration, sfx);

        stage.Windows.ShowPausePanel();
        // The knobs slide to their places, so the exact positions, 26 for on and -26 for off, are
        // read after forty frames.
        stage.Frames(40);

        var settings = stage.Settings;
        // Moving a knob to its stored value must not count as a press, which would flip the flag.
        Assert.Equal((vibration, sfx), (GameMaster.vibration, GameMaster.sfx));
        Assert.Equal(new Vector2(vibration ? 26 : -26, 0), Knob(settings, sound: false));
        Assert.Equal(new Vector2(sfx ? 26 : -26, 0), Knob(settings, sound: true));
        Assert.Equal(vibration ? settings.onColor : settings.offColor, settings.toggleBG!.Color);
        Assert.Equal(sfx ? settings.onColor : settings.offColor, settings.sfxToggleBG!.Color);
        // Opening the panel also brings the volume in line with the flag, here changed behind the
        // game's back: 0 for off, 1 for on.
        Assert.Equal(sfx ? 1 : 0, Runtime.Audio.ListenerVolume);
    }

    [Fact]
    public void SwitchingSoundOffSilencesAtOnceAndSwitchingItOnClicks()
    {
        var stage = Stage();
        stage.Windows.ShowPausePanel();
        // Taken after the panel has opened, so sounds from opening don't count below.
        int sounds = stage.Sound.Played.Count;

        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "sound"));
        // Played while muted, so it must not reach the output. The unchanged count also shows that
        // switching off makes no click.
        AudioManager._Instance!.correctSFX.Play();

        Assert.False(GameMaster.sfx);
        Assert.Equal(0, stage.Sound.MasterVolume);
        Assert.Equal(sounds, stage.Sound.Played.Count);

        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "sound"));

        Assert.True(GameMaster.sfx);
        Assert.Equal(1, stage.Sound.MasterVolume);
        // Past the earlier sounds there is exactly one click: the muted effect isn't played late
        // once sound is back.
        Assert.Equal(["click"], stage.Played.Skip(sounds));
    }

    [Fact]
    public void TheSpeakerShowsWhetherSoundIsOn()
    {
        var stage = Stage();
        stage.Windows.ShowPausePanel();
        Assert.Equal(Icons.Speaker, stage.Settings.sfxIcon!.Sprite);

        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "sound"));
        Assert.Equal(Icons.SpeakerOff, stage.Settings.sfxIcon.Sprite);

        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "sound"));
        Assert.Equal(Icons.Speaker, stage.Settings.sfxIcon.Sprite);
    }

    [Fact]
    public void SwitchingSoundOnAfterAMutedLaunchStartsTheMusic()
    {
        // Set before the stage is built, so the game comes up muted and has had no chance to start
        // the music.
        GameMaster.sfx = false;
        var stage = Stage();
        stage.Windows.ShowPausePanel();
        Assert.DoesNotContain("music", stage.Played);

        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "sound"));

        // The complete list of sounds since the start, in order: the music begins before the
        // switch's own click.
        Assert.Equal(["music", "click"], stage.Played);
        Assert.True(AudioManager._Instance!.bgm.ASourceGet().IsPlaying);
    }

    [Fact]
    public void TheVibrationSwitchFlipsTheFlagWhichTheClosingPanelSaves()
    {
        var stage = Stage();
        // The vibration switch shows while a gamepad is connected, so one has to be there for the
        // click to find it.
        Platform.Gamepads = new FixedGamepads(true);
        stage.Windows.ShowPausePanel();

        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "vibration"));
        Assert.False(GameMaster.vibration);
        // The click changed the flag in memory, while the file still holds the old value. Resume
        // closes the panel and writes it.
        Assert.True(ReadRecord(SavePath).vibration);

        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "Resume Button"));
        Assert.False(ReadRecord(SavePath).vibration);
        Assert.False(stage.Windows.isWindowOpen);
    }

    sealed class PluggedGamepads : IGamepads
    {
        /// <summary>
        /// Can be changed while the panel is open, as if a pad were plugged in or pulled out.
        /// </summary>
        public bool AnyConnected { get; set; }
    }

    /// <summary>A computer vibrates through a gamepad only, so the switch shows while one is plugged in, also when that changes on the open panel.</summary>
    [Fact]
    public void TheVibrationSwitchShowsWhileAGamepadIsConnected()
    {
        var stage = Stage();
        var gamepads = new PluggedGamepads();
        Platform.Gamepads = gamepads;
        var band = PanelStage.Find(stage.Windows.pausePanel!, "vibration").GameObject;

        // Four looks at the switch: opened without a pad, after plugging one in and a frame,
        // reopened with the pad still there, and after pulling it out and a frame. The third is
        // taken without a frame, so opening must set the switch by itself.
        var seen = new List<bool>();
        stage.Windows.ShowPausePanel();
        seen.Add(band.ActiveInHierarchy);
        gamepads.AnyConnected = true;
        stage.Frame();
        seen.Add(band.ActiveInHierarchy);
        stage.Windows.ClosePausePanel();
        stage.Windows.ShowPausePanel();
        seen.Add(band.ActiveInHierarchy);
        gamepads.AnyConnected = false;
        stage.Frame();
        seen.Add(band.ActiveInHierarchy);

        Assert.Equal([false, true, true, false], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDeveloperGroupShowsInATestBuildOnly(bool testBuild)
    {
        var stage = Stage(testBuild);

        stage.Windows.ShowPausePanel();

        Assert.Equal(testBuild, stage.Settings.cheat!.ActiveSelf);
    }

    /// <summary>The case name comes from the tuning document: whatever it holds is shown as it stands.</summary>
    [Theory]
    [InlineData("B")]
    [InlineData("<size=400%>B</size><br>C")]
    public void TheResetCaptionShowsTheCaseOnASecondLineAsPlainText(string caseName)
    {
        var stage = Stage();
        // Set before the panel opens, because the caption is checked right after that.
        stage.Config.caseName = caseName;

        stage.Windows.ShowPausePanel();

        Assert.Equal("Reset\nCase: " + caseName, stage.Settings.resetTxt!.Text);
        // The text property would hold the tags either way, so the drawn runs are checked too. If
        // the tags were obeyed, the name would be resized or split at the break and no run would
        // hold it whole.
        var list = Runtime.Ui.BuildDrawList();
        var runs = list.Items.ToArray().SelectMany(item => list.RunsOf(item).ToArray()).ToList();
        var caseRun = Assert.Single(runs, run => run.Text == "Case: " + caseName);
        // Matching the font size picks the caption's first line and leaves out any other "Reset"
        // drawn at another size.
        var resetRun = Assert.Single(runs, run => run.Text == "Reset" && run.FontSize == caseRun.FontSize);
        // Y grows downwards on the screen, so the larger value is the lower line.
        Assert.True(caseRun.Position.Y > resetRun.Position.Y, "the case is on the line below");
    }

    [Fact]
    public void HomeAbandonsTheLevelForTheStartPanelAndSaves()
    {
        var stage = Stage();
        // Hidden by hand, so the check below shows that Home brought it back.
        stage.Windows.startPanel!.SetActive(false);
        stage.Windows.ShowPausePanel();
        // With the file gone, finding it again at the end proves that Home saved.
        File.Delete(SavePath);

        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "Home Button"));

        Assert.False(stage.Level.isGameStarted);
        Assert.True(stage.Level.inMenu);
        Assert.True(stage.Windows.startPanel.ActiveSelf);
        Assert.False(stage.Windows.pausePanel!.ActiveSelf);
        Assert.False(stage.Windows.pauseBtn!.ActiveSelf);
        Assert.False(stage.Windows.isWindowOpen);
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void TheDeveloperButtonsGiveMoneyAndKeys()
    {
        var stage = Stage(testBuild: true);
        (GameMaster.coin, GameMaster.keyCount) = (100, 1);
        stage.Windows.ShowPausePanel();
        stage.Frame();
        var developer = stage.Settings.cheat!;

        stage.Click(PanelStage.Find(developer, "+$5000"));
        stage.Click(PanelStage.Find(developer, "+3 Keys"));

        Assert.Equal(5100, GameMaster.coin);
        // From 1 key the button leads to 3 and not 4, while the coins simply add up: 100 + 5000 =
        // 5100.
        Assert.Equal(3, GameMaster.keyCount);
    }

    [Fact]
    public void ResetAsksFirstAndOnlyYesDeletesTheProgressAndQuits()
    {
        Runtime.Scenes.AddToBuild("Loading", _ => { });
        var stage = Stage();
        // Makes sure there is a file, so that its survival under the question and its deletion
        // after yes both mean something.
        GameMaster._Instance!.Save();
        stage.Windows.ShowPausePanel();

        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "Reset Button"));
        stage.Frames(30);

        Assert.True(stage.Windows.resetPanel!.ActiveSelf);
        // Asking has no effect yet: the file is there and nothing has quit.
        Assert.True(File.Exists(SavePath));
        Assert.Equal(0, Application.Quits);

        stage.Click(PanelStage.Find(stage.Windows.resetPanel, "yes"));

        // The backup has to go as well, or progress would be left behind in it.
        Assert.False(File.Exists(SavePath));
        Assert.False(File.Exists(BackupPath));
        Assert.Equal(1, Application.Quits);
    }

    [Fact]
    public void NoToTheResetQuestionKeepsTheProgressAndThePausePanel()
    {
        var stage = Stage();
        GameMaster._Instance!.Save();
        stage.Windows.ShowPausePanel();
        stage.Click(PanelStage.Find(stage.Windows.pausePanel!, "Reset Button"));
        stage.Frames(30);

        stage.Click(PanelStage.Find(stage.Windows.resetPanel!, "no"));

        Assert.False(stage.Windows.resetPanel!.ActiveSelf);
        Assert.True(stage.Windows.pausePanel!.ActiveSelf);
        // The question lay over the pause panel, so closing it leaves a window open and the flag
        // must stay set.
        Assert.True(stage.Windows.isWindowOpen);
        Assert.True(File.Exists(SavePath));
        Assert.Equal(0, Application.Quits);
    }

    [Fact]
    public void BuildingTheSceneMakesNoSound()
    {
        GameMaster.level = 6;
        // Built without the frame that Stage runs, so this covers construction alone.
        var stage = new PanelStage(Runtime);

        Assert.Empty(stage.Sound.Played);
    }
}
