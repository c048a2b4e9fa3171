using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The shop; so far only its money counter, which the money operations write.</summary>
public sealed class ShopScript : Component
{
    public Label? moneyTxt;
}
