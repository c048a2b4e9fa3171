using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The VIP tab: card i sells <c>LevelController.VIPPrefabs[i]</c>, which main levels then mix in.</summary>
public sealed class ShopVIPScript : Component
{
    public List<ShopPiece> pieces = [];

    /// <summary>The tab's scrolling grid of cards.</summary>
    public ScrollView? grid;

    public void SetAll()
    {
        var templates = LevelController._Instance?.VIPPrefabs;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.SetPicture(templates is not null && i < templates.Count ? templates[i].GetComponent<ObjScript>()?.picture : null);
            if (ShopOwnership.OwnsVIP(i)) piece.SetOwned();
            else piece.SetPrice();
        }
    }

    /// <summary>An owned object only answers the press (there is nothing to select); another is bought when the money reaches it. Saves in every case.</summary>
    public void Buy(int _num)
    {
        if (_num < 0 || _num >= pieces.Count)
        {
            Log.Warning($"Shop: there is no VIP card {_num}.");
            return;
        }
        if (ShopOwnership.OwnsVIP(_num))
        {
            ShopFeedback.Click();
            SetAll();
        }
        else if (ShopFeedback.Pay(pieces[_num].price))
        {
            ShopOwnership.AddVIP(_num);
            SetAll();
            ShopFeedback.Purchased("VIP_Purchased", _num);
            pieces[_num].Bought();
        }
        else pieces[_num].Refuse();
        GameMaster._Instance?.Save();
    }
}
