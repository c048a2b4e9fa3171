/*
 * Checks that ThemeManager paints the plate, floor and rail materials from the current theme and
 * repairs a damaged choice, and that the theme data itself is usable. The current and owned themes
 * are static members of GameMaster, so tests set those first and then call CreateThemeManager,
 * which applies the theme as the component is added. AssertShows then compares the manager's four
 * materials with the expected entry of themes.
 */
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests.Content;

public sealed class ThemeManagerTests : GameTest
{
    readonly List<ThemeClass> themes = Themes.Build();

    [Fact]
    public void AFreshSaveOwnsThemeZeroAndShowsIt()
    {
        CreateGameMaster();

        var manager = CreateThemeManager();

        Assert.Equal([0], GameMaster.themeOwn);
        Assert.Equal(0, GameMaster.currentTheme);
        AssertShows(manager, themes[0]);
    }

    [Fact]
    public void TheThemeInTheSaveIsAppliedAtStart()
    {
        CreateGameMaster();
        (GameMaster.themeOwn, GameMaster.currentTheme) = ([0, 3], 3);
        GameMaster._Instance!.Save();
        // Restart gives a new player, so theme 3 can come back only through the save file that the
        // next game master reads.
        Restart(seed: 1);
        CreateGameMaster();

        var manager = CreateThemeManager();

        Assert.Equal([0, 3], GameMaster.themeOwn);
        AssertShows(manager, themes[3]);
    }

    /// <summary>
    /// Theme 4 is within the list, so the fall to theme 0 comes from the missing owned list and not
    /// from a bad number.
    /// </summary>
    [Fact]
    public void AMissingOwnedListBecomesThemeZeroOnly()
    {
        (GameMaster.themeOwn, GameMaster.currentTheme) = (null!, 4);

        var manager = CreateThemeManager();

        Assert.Equal([0], GameMaster.themeOwn);
        Assert.Equal(0, GameMaster.currentTheme);
        AssertShows(manager, themes[0]);
    }

    /// <summary>
    /// MemberData needs a static member, so this builds its own list instead of using the themes
    /// field; it yields 0 to Count - 1.
    /// </summary>
    public static TheoryData<int> EveryTheme() => [.. Enumerable.Range(0, Themes.Build().Count)];

    [Theory]
    [MemberData(nameof(EveryTheme))]
    public void ApplyingAThemeChangesPlateFloorAndBothRailsTogether(int index)
    {
        var manager = CreateThemeManager();
        // Starts from another theme, since theme 0 is already shown after creation and applying it
        // again would prove nothing.
        manager.SetTheme(index == 0 ? 1 : 0);

        manager.SetTheme(index);

        AssertShows(manager, themes[index]);
    }

    [Fact]
    public void SetThemeWithoutArgumentAppliesTheCurrentTheme()
    {
        var manager = CreateThemeManager();

        GameMaster.currentTheme = 2;
        manager.SetTheme();

        AssertShows(manager, themes[2]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(99)]
    public void ADamagedThemeNumberFallsBackToThemeZero(int damaged)
    {
        (GameMaster.themeOwn, GameMaster.currentTheme) = ([0, 1], damaged);

        var manager = CreateThemeManager();

        Assert.Equal(0, GameMaster.currentTheme);
        AssertShows(manager, themes[0]);
        Assert.Contains(Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains($"Theme {damaged}"));

        // Theme 1 is shown in between, so that the fallback to theme 0 is a visible change.
        manager.SetTheme(1);
        manager.SetTheme(damaged);
        AssertShows(manager, themes[0]);
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndLeavesTheFirstRegistered()
    {
        var first = CreateThemeManager();

        var second = CreateThemeManager();

        Assert.Same(first, ThemeManager._Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void ThereAreAtLeastFiveThemesThatLookDifferentAndHaveAPictureAndAPrice()
    {
        Assert.True(themes.Count >= 5);
        Assert.Equal(themes.Count, Themes.Prices.Length);
        Assert.Equal(0, Themes.Prices[0]);
        Assert.Equal(themes.Count, themes.Select(t => (t.plateColor, t.floorColor, t.railBodyColor)).Distinct().Count());
        Assert.All(themes, theme =>
        {
            Assert.NotNull(theme.floorTexture);
            Assert.NotNull(theme.themePic?.Texture);
            Assert.True(theme.floorTile.X >= 1f && theme.floorTile.Y >= 1f);
        });
    }

    /// <summary>Tiled, a texture shows a seam where its last column meets its first, or its last row its first.</summary>
    [Theory]
    [MemberData(nameof(EveryTheme))]
    public void FloorTexturesRepeatWithoutASeam(int index)
    {
        var texture = themes[index].floorTexture!;
        int w = texture.Width, h = texture.Height;
        // Pixels lie row by row, so column a of row y is at y * w + a.
        var pixels = texture.Pixels.ToArray().Select(static p => p.ToColor()).ToArray();
        float Column(int a, int b) => Enumerable.Range(0, h).Average(y => Step(pixels[y * w + a], pixels[y * w + b]));
        float Row(int a, int b) => Enumerable.Range(0, w).Average(x => Step(pixels[a * w + x], pixels[b * w + x]));

        // The wrap may fall on an edge of the pattern, but it changes no more than the pattern's own edges do.
        Assert.InRange(Column(w - 1, 0), 0f, Enumerable.Range(0, w - 1).Max(x => Column(x, x + 1)) + 0.02f);
        // With h = 4, row 3 against row 0 may differ by at most 0.02 more than the largest step of
        // rows 0-1, 1-2 and 2-3. A height of 1 would leave Max an empty sequence, and it would
        // throw.
        Assert.InRange(Row(h - 1, 0), 0f, Enumerable.Range(0, h - 1).Max(y => Row(y, y + 1)) + 0.02f);
    }

    /// <summary>
    /// Compares the red channel only, and drops the sign so that rises and falls do not cancel out
    /// in the averages.
    /// </summary>
    static float Step(Color a, Color b) => MathF.Abs(a.R - b.R);

    ThemeManager CreateThemeManager()
    {
        var go = new GameObject("ThemeManager");
        var manager = new ThemeManager
        {
            plateMat = new Material(),
            floorMat = new Material(),
            railBodyMat = new Material(),
            railMat = new Material(),
            themes = themes,
        };
        // The materials and themes must be set before this: adding the component runs its
        // start-up, which already paints them.
        go.AddComponent(manager);
        return manager;
    }

    static void AssertShows(ThemeManager manager, ThemeClass theme)
    {
        Assert.Equal(theme.plateColor, manager.plateMat.Color);
        Assert.Equal(theme.floorColor, manager.floorMat.Color);
        // The same object, not an equal one: the manager was given this very themes list.
        Assert.Same(theme.floorTexture, manager.floorMat.Texture);
        Assert.Equal(theme.floorTile, manager.floorMat.Tiling);
        Assert.Equal(theme.railBodyColor, manager.railBodyMat.Color);
        Assert.Equal(theme.railColor, manager.railMat.Color);
    }
}
