namespace Zorvik.Game;

/// <summary>Where the game is sold, as the settings file gives it.</summary>
/// <param name="PageUrl">The game's store page, which the rate request opens: an http or https address, or empty in a build sold in no store, which never asks for a rating.</param>
public sealed record StoreSettings(string PageUrl)
{
    /// <summary>Gives the level controller the page its rate request opens.</summary>
    public LevelController Configure(LevelController level)
    {
        level.storeUrl = PageUrl;
        return level;
    }
}
