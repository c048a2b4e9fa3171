/*
 * Checks how the built interface looks: whether texts fit their boxes in English and Chinese,
 * whether both languages have the same entries, and how buttons change when disabled, hovered or
 * pressed. The text test switches on nearly everything together with very long values and inspects
 * each visible label. The button tests read the colour, position and fade that ButtonLook applies,
 * after running a frame so that it can react.
 */
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

public sealed class PanelLookTests : GameTest
{
    /// <summary>
    /// The system language is set before the stage is built, so the panels are created under it.
    /// </summary>
    PanelStage Stage(string systemLanguage = "en-US", bool testBuild = false)
    {
        Platform.SystemLanguage = new FixedSystemLanguage(systemLanguage);
        GameMaster.level = 6;
        var stage = new PanelStage(Runtime, testBuild);
        stage.Frame();
        return stage;
    }

    /// <summary>Every panel shown at once with long values, so every label holds the longest text it meets in play.</summary>
    static void ShowEverythingWithLongValues(PanelStage stage)
    {
        (GameMaster.level, GameMaster.coin, GameMaster.sessionCoin) = (1234, 9_999_999, 99_999);
        (GameMaster.giftBoxCount, GameMaster.giftCount, GameMaster.levelObjCount) = (38, 7, 150);
        stage.Config.caseName = "noCase";
        stage.Game.AddMoney(0);
        stage.Level.isGameStarted = true;
        var windows = stage.Windows;
        windows.startPanel!.SetActive(false);
        windows.ShowStartPanel();
        // Closing the start panel brings up the key row shown during play. The start panel is then
        // switched back on, so that the labels of both are visible together.
        windows.CloseStartPanel();
        windows.startPanel.SetActive(true);
        foreach (var panel in new[] { windows.levelCompletePanel, windows.pausePanel, windows.shopPanel, windows.dailyPanel, windows.keyPanel,
            windows.notifPanel, windows.exitPanel, windows.ratePanel, windows.progressBar, windows.cheatPanel })
            panel!.SetActive(true);
        // Goes through the window manager instead of SetActive, so that the failed panel is filled
        // in as well as shown.
        windows.ShowFailePanel();
    }

    [Theory]
    [InlineData("en-US", false)]
    [InlineData("zh-CN", false)]
    [InlineData("en-US", true)]
    [InlineData("zh-CN", true)]
    public void EveryTextFitsItsBoxInBothLanguages(string systemLanguage, bool testBuild)
    {
        var stage = Stage(systemLanguage, testBuild);
        ShowEverythingWithLongValues(stage);
        stage.Frame();

        // Walks the whole interface; OfType drops the nulls from elements without a label, and
        // hidden or empty labels are skipped because they show no text.
        var labels = PanelStage.Descendants(stage.Windows.Transform).Select(t => t.GameObject.GetComponent<Label>()).OfType<Label>()
            .Where(l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0).ToList();

        // Guards the next check, which would pass without testing anything if no labels were
        // found.
        Assert.True(labels.Count > 30, $"Only {labels.Count} labels show.");
        // A label shrinks its font to fit, so one that has come down to its minimum size is
        // counted as not fitting, even if it might just do so.
        Assert.All(labels, l => Assert.True(l.ResolvedFontSize > l.MinSize, $"'{l.Text}' in '{l.Transform.Parent!.GameObject.Name}' does not fit."));
    }

    [Fact]
    public void NoTextIsLeftUntranslated()
    {
        var english = LocalizationTable.Instance.TextsOf(Languages.English).Keys;
        var chinese = LocalizationTable.Instance.TextsOf(Languages.SimplifiedChinese).Keys;

        // Both key sets are sorted and compared whole, so an entry missing from either language
        // fails the test.
        Assert.Equal(english.Order(), chinese.Order());
    }

    [Fact]
    public void AButtonThatCannotBePressedLooksGreyWithItsContentFaded()
    {
        var stage = Stage();
        // Three boxes are too few for a gift. The start panel was already up, so it is hidden and
        // shown again to take in the new count.
        GameMaster.giftBoxCount = 3;
        stage.Windows.startPanel!.SetActive(false);
        stage.Windows.ShowStartPanel();
        stage.Frame();

        var gift = PanelStage.Find(stage.Windows.startPanel, "Gift Button").GameObject.GetComponent<ButtonLook>()!;
        var play = PanelStage.Find(stage.Windows.startPanel, "Play Button").GameObject.GetComponent<ButtonLook>()!;

        Assert.Equal(Palette.DisabledFace, gift.face!.Color);
        Assert.True(gift.content!.Alpha < 1);
        Assert.Equal(play.faceColor, play.face!.Color);
        Assert.Equal(1, play.content!.Alpha);
    }

    [Fact]
    public void AButtonBrightensUnderThePointerAndSinksDarkerWhilePressed()
    {
        var stage = Stage();
        var play = PanelStage.Find(stage.Windows.startPanel!, "Play Button");
        var look = play.GameObject.GetComponent<ButtonLook>()!;
        var rest = look.face!.RectTransform.AnchoredPosition;
        var centre = play.ScreenRect.Center;

        Runtime.Input.SetPointer(centre, false);
        stage.Frame();
        var hovered = look.face.Color;
        Runtime.Input.SetPointer(centre, true);
        stage.Frame();
        var (pressedAt, pressed) = (look.face.RectTransform.AnchoredPosition, look.face.Color);
        // Move 400 pixels off the button with the pointer still held down; the face must rise back
        // to its resting place without a release.
        Runtime.Input.SetPointer(centre + new System.Numerics.Vector2(0, 400), true);
        stage.Frame();

        Assert.True(Brightness(hovered) > Brightness(look.faceColor));
        Assert.True(Brightness(pressed) < Brightness(look.faceColor));
        // Pressing lowers the face by exactly its sink distance; a smaller Y is further down.
        Assert.Equal(rest.Y - look.sink, pressedAt.Y, 3);
        Assert.Equal(rest, look.face.RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// Adds up the three colour channels, each weighted alike, and leaves out alpha; good enough
    /// for comparing shades of one button.
    /// </summary>
    static float Brightness(Color c) => c.R + c.G + c.B;
}
