using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The theme tab: card i sells or selects <c>ThemeManager.themes[i]</c>.</summary>
public sealed class ShopThemeScript : Component
{
    public List<ShopPiece> pieces = [];

    /// <summary>The tab's scrolling grid of cards.</summary>
    public ScrollView? grid;

    public void SetAll()
    {
        var themes = ThemeManager._Instance?.themes;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.SetPicture(themes is not null && i < themes.Count ? themes[i].themePic : null);
            if (!ShopOwnership.OwnsTheme(i)) piece.SetPrice();
            else if (i == GameMaster.currentTheme) piece.SetSelected();
            else piece.SetSelect();
        }
    }

    /// <summary>An owned theme is put in use; another is bought and put in use when the money reaches it. Saves in every case.</summary>
    public void Buy(int _num)
    {
        if (_num < 0 || _num >= pieces.Count)
        {
            Log.Warning($"Shop: there is no theme card {_num}.");
            return;
        }
        if (ShopOwnership.OwnsTheme(_num))
        {
            Use(_num);
            ShopFeedback.Click();
            SetAll();
        }
        else if (ShopFeedback.Pay(pieces[_num].price))
        {
            ShopOwnership.AddTheme(_num);
            Use(_num);
            SetAll();
            ShopFeedback.Purchased("Theme_Purchased", _num);
            pieces[_num].Bought();
        }
        else pieces[_num].Refuse();
        GameMaster._Instance?.Save();
    }

    static void Use(int theme)
    {
        GameMaster.currentTheme = theme;
        ThemeManager._Instance?.SetTheme();
    }
}
