namespace Zorvik.Game;

/// <summary>
/// The one place the shop reads and writes what the player owns. Only the indices of real cards are asked
/// about, so an entry of a damaged save that names no good is ignored, never shown or sold.
/// </summary>
static class ShopOwnership
{
    public static bool OwnsTheme(int index) => GameMaster.themeOwn?.Contains(index) == true;

    public static bool OwnsVIP(int index) => GameMaster.VIPOwn?.Contains(index) == true;

    /// <summary>Themes are kept in the order bought.</summary>
    public static void AddTheme(int index) => (GameMaster.themeOwn ??= []).Add(index);

    /// <summary>Newest first: level set-up always mixes in the latest purchase.</summary>
    public static void AddVIP(int index) => (GameMaster.VIPOwn ??= []).Insert(0, index);
}
