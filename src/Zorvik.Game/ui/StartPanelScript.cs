using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The start screen; so far only its money counter.</summary>
public sealed class StartPanelScript : Component
{
    public Label? moneyTxt;

    public void SetMoneyTxt()
    {
        if (moneyTxt is not null) moneyTxt.Text = GameMaster.GetDollarSign() + GameMaster.coin;
    }
}
