using System.Globalization;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// In main levels, the share of the level's objects already sorted, the current and the next level number,
/// and a sticker when the level after this one is a bonus or a juice level. It refreshes each time it is shown.
/// </summary>
public sealed class LevelProgressBar : Component
{
    public Image? filler;
    public Label? currentTxt;
    public Label? nextTxt;
    public GameObject? bonusSticker;
    public GameObject? fruitSticker;
    float perc;

    const float moveDelay = 1f;
    const float moveSeconds = 1f;

    /// <summary>The shown fraction; writing it moves the bar, so a tween of it animates the bar.</summary>
    public float Percent
    {
        get => perc;
        set
        {
            perc = value;
            if (filler is not null) filler.FillAmount = value;
        }
    }

    protected override void OnEnable() => SetAll();

    /// <summary>The saved progress at once: empty for a fresh level, the sorted share for a resumed one.</summary>
    public void SetOnStart() => Percent = SortedFraction(GameMaster.levelObjCount);

    /// <summary>Moves the bar to the sorted share after a moment, and shows the level numbers and the forecast stickers.</summary>
    public void SetAll()
    {
        var level = LevelController._Instance;
        int remaining = level is { isGameStarted: true } ? level.allObjects.Count : GameMaster.levelObjCount;
        Runtime.Tweens.Kill(this);
        Tween.To(() => Percent, v => Percent = v, SortedFraction(remaining), moveSeconds)
            .SetDelay(moveDelay).SetEase(Ease.InOutSine).SetTarget(this);
        bonusSticker.Show(GameController.IsNextLevelBonusTime(1));
        fruitSticker.Show(GameController.IsNextLevelJuice(1));
        if (currentTxt is not null) currentTxt.Text = GameMaster.level.ToString(CultureInfo.InvariantCulture);
        if (nextTxt is not null) nextTxt.Text = (GameMaster.level + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// 1 − remaining / the level's size, within 0 and 1. A save without the level's size (damaged or from an
    /// old version) shows an empty bar.
    /// </summary>
    static float SortedFraction(int remaining) =>
        GameMaster.levelMaxObjCount > 0 ? Math.Clamp(1f - (float)remaining / GameMaster.levelMaxObjCount, 0f, 1f) : 0f;
}
