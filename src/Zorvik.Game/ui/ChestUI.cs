using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>One chest of the chest screen: closed it is a button; opened it shows the money or the key object it held.</summary>
/// <remarks>Copies of a template lose their click handlers, so the chest binds its button as it wakes.</remarks>
public sealed class ChestUI : Component
{
    public ChestPanel? mainPanel;
    public Button? chestBtn;
    public GameObject? money;
    public GameObject? obj;
    public Image? objSprite;
    public Label? moneyTxt;

    const float popSeconds = 2;

    protected override void Awake()
    {
        if (chestBtn is not null) chestBtn.OnClick += OpenChest;
    }

    /// <summary>Without a key the chest only buzzes; either way it pops.</summary>
    public void OpenChest()
    {
        if (GameMaster.keyCount <= 0) AudioManager._Instance?.wrongSFX.Play();
        else mainPanel?.OpenChest(this);
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(1, popSeconds).SetEase(Ease.OutElastic);
    }

    /// <summary>A key object is owned and saved at once; money goes to the balance.</summary>
    public void GetReward(RewardModel _model, int _count)
    {
        chestBtn?.GameObject.Show(false);
        money.Show(false);
        obj.Show(false);
        if (_model == RewardModel.obj)
        {
            obj.Show(true);
            int next = ChestPanel.NextKeyObject();
            objSprite?.Sprite = ChestPanel.KeyObjectPicture(next);
            GameMaster.keyObjOwn.Add(next);
            GameMaster._Instance?.Save();
            return;
        }
        money.Show(true);
        moneyTxt?.Text = MoneyText.Of(_count);
        GameController._Instance?.AddMoney(_count);
    }
}
